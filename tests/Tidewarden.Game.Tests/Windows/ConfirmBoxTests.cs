/*
 * Exercises the one confirm box that the window service shows for questions and messages, by
 * handing it a ConfirmBoxData and tapping its buttons or the space beside it. The data decides
 * which buttons show, what they say, whether a tap outside closes the box, and which callback
 * follows. Much of the checking concerns order, because a callback may call ShowConfirmBoxPopup
 * again and reuse the box that is just closing. Other tests look for leftovers from one question
 * to the next in colours, size and captions.
 */
using Tidewarden.Engine.Hosting;
using Tidewarden.Game.Presentation.Localization;
using Tidewarden.Game.Presentation.Ui;
using Tidewarden.Game.Presentation.Windows;
using Tidewarden.Game.Tests.Support;
using static Tidewarden.Game.Tests.Windows.WindowPaths;
using ConfirmBoxData = Tidewarden.Game.Presentation.Windows.ConfirmBoxPopup.ConfirmBoxData;

namespace Tidewarden.Game.Tests.Windows;

[Collection(SceneCollection.Name)]
public sealed class ConfirmBoxTests : WindowSceneTest
{
    private static ConfirmBoxPopup Box => WindowService.instance.confirmBoxPopup;

    /// <summary>
    /// Shows the box through the service and steps 0.4 seconds, so that the taps and measurements
    /// which follow meet a box that is up.
    /// </summary>
    private void Open(ConfirmBoxData data)
    {
        WindowService.instance.ShowConfirmBoxPopup(data);
        Game.StepSeconds(0.4f);
    }

    [Fact]
    public void With_background_close_a_tap_beside_the_box_runs_the_callback_while_it_is_still_up_then_hides_it()
    {
        StartToLogin();
        // Records the box's state at the moment of the callback. Comparing with a single true
        // checks two things at once: the callback ran exactly once, and it ran before the box was
        // hidden.
        var shownDuringCallback = new List<bool>();
        Open(new ConfirmBoxData
        {
            title = "Title", content = "Text", btnBgClose = true,
            bgCloseAction = () => shownDuringCallback.Add(Box.isShown && IsShown(ConfirmBox)),
        });

        TapBeside();

        Assert.Equal([true], shownDuringCallback);
        Assert.False(IsShown(ConfirmBox));
    }

    [Fact]
    public void Without_background_close_a_tap_beside_the_box_does_nothing()
    {
        StartToLogin();
        var calls = 0;
        // A background callback is given while btnBgClose stays unset. The flag alone must decide,
        // so the callback may not run even though it is there.
        Open(new ConfirmBoxData { title = "Title", content = "Text", btnClose = true, bgCloseAction = () => calls++ });

        TapBeside();

        Assert.Equal(0, calls);
        Assert.True(IsShown(ConfirmBox));
        Assert.False(IsShown(Slot(1) + "/BtnClear"), "the tap did not reach the window behind either");
    }

    [Theory]
    [InlineData(true, true, true)]
    [InlineData(true, false, false)]
    [InlineData(false, true, true)]
    [InlineData(false, false, false)]
    public void Only_the_asked_buttons_show_with_their_captions(bool left, bool right, bool close)
    {
        StartToLogin();
        Open(new ConfirmBoxData
        {
            title = "Title", content = "Text", btnLeft = left, btnRight = right, btnClose = close,
            btnLeftTxt = "Yes", btnRightTxt = "No",
        });

        // Compares all three buttons in every row, so a button that appears without being asked
        // for fails just like a missing one. Captions are read only for buttons that show.
        Assert.Equal((left, right, close), (IsShown(ConfirmBox + "/BtnLeft"), IsShown(ConfirmBox + "/BtnRight"), IsShown(ConfirmBox + "/BtnClose")));
        if (left) Assert.Equal("Yes", TextOf(ConfirmBox + "/BtnLeft/Label"));
        if (right) Assert.Equal("No", TextOf(ConfirmBox + "/BtnRight/Label"));
        // The left button's right edge must lie before the right button's left edge, so the two
        // neither overlap nor trade places.
        if (left && right)
            Assert.True(Host.FindControl(ConfirmBox + "/BtnLeft").GetScreenRect().xMax < Host.FindControl(ConfirmBox + "/BtnRight").GetScreenRect().xMin);
    }

    [Fact]
    public void A_warning_colours_the_ribbon_and_the_left_button_and_the_next_question_has_its_usual_colours()
    {
        StartToLogin();
        Tidewarden.Engine.Color ColourOf(string path) => Game.Scene.Find(path)!.GetComponent<Tidewarden.Engine.UI.Controls.Image>()!.color;
        Open(new ConfirmBoxData { title = "Sink it?", content = "Text", btnLeft = true, btnLeftTxt = "Sink", warning = true });
        Assert.Equal((UiPalette.Danger, UiPalette.Danger), (ColourOf(ConfirmBox + "/Ribbon"), ColourOf(ConfirmBox + "/BtnLeft")));

        // Answering the first question hides the box. The second uses the same ribbon and button
        // objects, so the danger colour would stay on them unless showing a question sets the
        // colours anew.
        Tap(ConfirmBox + "/BtnLeft");
        Open(new ConfirmBoxData { title = "Sail?", content = "Text", btnLeft = true, btnLeftTxt = "Sail" });

        Assert.Equal((UiPalette.Primary, UiPalette.Primary), (ColourOf(ConfirmBox + "/Ribbon"), ColourOf(ConfirmBox + "/BtnLeft")));
    }

    [Theory]
    [InlineData("BtnLeft")]
    [InlineData("BtnRight")]
    public void A_button_hides_the_box_before_its_callback_so_the_callback_may_ask_again(string button)
    {
        StartToLogin();
        var order = new List<string>();
        // Notes whether the box is shown before asking again, because ShowConfirmBoxPopup would
        // itself make it shown and spoil the reading.
        Action follow = () =>
        {
            order.Add(Box.isShown ? "shown" : "hidden");
            WindowService.instance.ShowConfirmBoxPopup(new ConfirmBoxData { title = "Done", content = "Second", btnBgClose = true });
        };
        // Only the tapped button gets the callback and the other holds null, so a callback wired
        // to the wrong side leaves the order list empty.
        Open(new ConfirmBoxData
        {
            title = "First", content = "Text", btnLeft = true, btnRight = true, btnLeftTxt = "A", btnRightTxt = "B",
            btnLeftAction = button == "BtnLeft" ? follow : null, btnRightAction = button == "BtnRight" ? follow : null,
        });

        Tap(ConfirmBox + "/" + button);

        Assert.Equal(["hidden"], order);
        Assert.True(IsShown(ConfirmBox));
        Assert.Equal("Second", TextOf(ConfirmBox + "/Content"));
    }

    /// <summary>
    /// Hiding has to come before the callback, or at least must not undo it: a box hidden after its
    /// callback would take the follow-up message down with it, as both use the same popup.
    /// </summary>
    [Fact]
    public void A_close_callback_that_shows_a_follow_up_message_keeps_that_message_up()
    {
        StartToLogin();
        Open(new ConfirmBoxData
        {
            title = "First", content = "Text", btnClose = true,
            closeAction = () => WindowService.instance.ShowConfirmBoxPopup(new ConfirmBoxData { title = "Next", content = "Follow-up", btnClose = true }),
        });

        Tap(ConfirmBox + "/BtnClose");

        Assert.True(IsShown(ConfirmBox));
        Assert.Equal("Follow-up", TextOf(ConfirmBox + "/Content"));
    }

    [Fact]
    public void The_box_grows_with_its_text_and_its_captions_stay_as_given_across_a_language_change()
    {
        StartToLogin();
        Open(new ConfirmBoxData { title = "T", content = "Short", btnLeft = true, btnLeftTxt = "Proceed" });
        // Taken as a number before the second message opens, because that message resizes the same
        // control.
        var shortHeight = Host.FindControl(ConfirmBox).sizeDelta.Y;

        Open(new ConfirmBoxData
        {
            title = "T", content = string.Join("\n", Enumerable.Repeat("A line of a longer message.", 8)), btnLeft = true,
            btnLeftTxt = "Proceed",
        });
        // Eight lines against one must add more than 150 units of height, so a box that grows only
        // slightly does not pass.
        Assert.True(Host.FindControl(ConfirmBox).sizeDelta.Y > shortHeight + 150f);

        // The language changes while the box is up, and the step gives the labels a chance to
        // refresh. Captions passed in as plain text must come through unaltered.
        LocalizationService.instance.SetLanguage(LocalizationService.Language.FR);
        Game.Step();
        Assert.Equal("Proceed", TextOf(ConfirmBox + "/BtnLeft/Label"));
        Assert.Equal("T", TextOf(ConfirmBox + "/Ribbon/Title"));
    }
}
