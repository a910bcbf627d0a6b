/*
 * Checks how labels turn text codes into texts and follow the language. The constructor builds a
 * service with three rows and a German machine; AddLabel then adds a label whose authored text is
 * a code. The first frame picks the machine's language and replaces the codes. From then on
 * SetCurrentLanguage refreshes the labels that have started and then raises OnLanguageChanged.
 * Dispose destroys the scene's objects, so no label of one test is left to answer in the next.
 */
using Tidewarden.Engine.Platform;
using Tidewarden.Engine.UI.Controls;
using Tidewarden.Game.Presentation.Localization;
using Tidewarden.Game.Tests.Support;
using static Tidewarden.Game.Tests.Localization.TextTables;
using Language = Tidewarden.Game.Presentation.Localization.LocalizationService.Language;

namespace Tidewarden.Game.Tests.Localization;

/// <summary>The service and some labels in a bare scene, so their first frames run as in the game.</summary>
[Collection(SceneCollection.Name)]
public sealed class LocalizeLabelTests : IDisposable
{
    private readonly Tidewarden.Engine.Scene _scene = new();
    private readonly LocalizationService _service;

    public LocalizeLabelTests()
    {
        // Title is empty in Japanese on purpose while Sub has a text there, which lets the tests
        // tell a label that kept its old text from one that was refreshed.
        _service = Service(
            Row("Title", "Harbor", (Language.DE, "Hafen"), (Language.JA, "")),
            Row("Sub", "Defense", (Language.DE, "Abwehr"), (Language.JA, "防衛")),
            Row("Rich", "go <sprite name=Gold> now", (Language.DE, "los <sprite name=Gold> jetzt")));
        // The machine language is read on the first frame, so it has to be set before any test
        // runs one.
        _service.systemInfo = new FixedSystemInfo("de-DE");
        _scene.CreateObject("Texts").AddComponent(_service);
    }

    public void Dispose()
    {
        foreach (var root in _scene.roots.ToArray()) _scene.Destroy(root);
    }

    /// <summary>
    /// The text given here is a code or an expression of codes, not words to show. LocalizeLabel
    /// resolves it on its first frame, so a test runs a frame before it reads the label.
    /// </summary>
    private Label AddLabel(string text, bool uppercase = false)
    {
        var go = _scene.CreateObject("Label");
        var label = go.AddComponent<Label>();
        label.text = text;
        go.AddComponent<LocalizeLabel>().uppercaseMode = uppercase;
        return label;
    }

    [Fact]
    public void On_the_first_frame_the_machine_language_is_taken_and_a_label_authored_with_a_code_shows_its_text()
    {
        var label = AddLabel("Title");

        _scene.Frame(1f / 60f);

        Assert.Equal(Language.DE, _service.currentLanguage);
        Assert.Equal("Hafen", label.text);
    }

    [Fact]
    public void A_code_joined_with_a_quoted_literal_shows_each_part_in_order()
    {
        // The authored text reads Title + " - " + Sub. Codes are looked up, the quoted part is
        // taken as written with its spaces, and the plus signs and the blanks around them are
        // dropped.
        var label = AddLabel("Title + \" - \" + Sub");

        _scene.Frame(1f / 60f);

        Assert.Equal("Hafen - Abwehr", label.text);
    }

    [Fact]
    public void Every_started_label_follows_a_change_of_language()
    {
        var first = AddLabel("Title");
        var second = AddLabel("Sub");
        _scene.Frame(1f / 60f);

        _service.SetCurrentLanguage(Language.en_US);

        Assert.Equal("Harbor", first.text);
        Assert.Equal("Defense", second.text);
    }

    [Fact]
    public void A_label_whose_text_is_empty_in_the_language_keeps_what_it_showed()
    {
        var label = AddLabel("Title");
        _scene.Frame(1f / 60f);

        // The Japanese text of Title is empty, so the label stays on the German one and does not
        // go blank.
        _service.SetCurrentLanguage(Language.JA);

        Assert.Equal("Hafen", label.text);
    }

    [Fact]
    public void A_label_set_from_code_shows_that_code_and_keeps_it_across_changes()
    {
        var label = AddLabel("Title");
        _scene.Frame(1f / 60f);

        // The new code shows at once, without another frame.
        label.GetComponent<LocalizeLabel>()!.SetLocalizedText("Sub");
        Assert.Equal("Abwehr", label.text);
        // An extra refresh checks that the label does not fall back to its authored code. Had it
        // returned to Title, it would show "Hafen" and keep that in Japanese; only Sub can give
        // the text expected below.
        LocalizeLabel.OnLanguageChange();
        _service.SetCurrentLanguage(Language.JA);

        Assert.Equal("防衛", label.text);
    }

    [Fact]
    public void Upper_case_leaves_the_rich_text_tags_as_written()
    {
        var label = AddLabel("Rich", uppercase: true);

        _scene.Frame(1f / 60f);

        // The name inside the tag has to keep its case because it identifies the picture, so only
        // the words around it are raised.
        Assert.Equal("LOS <sprite name=Gold> JETZT", label.text);
    }

    [Fact]
    public void A_destroyed_label_is_left_out_of_later_changes()
    {
        var label = AddLabel("Title");
        var kept = AddLabel("Sub");
        _scene.Frame(1f / 60f);
        // The label object can still be read after its game object is destroyed. Its text staying
        // "Hafen" shows that the change to English passed it by.
        _scene.Destroy(label.gameObject);

        _service.SetCurrentLanguage(Language.en_US);

        Assert.Equal("Hafen", label.text);
        Assert.Equal("Defense", kept.text);
    }

    [Fact]
    public void Subscribers_hear_of_each_change_after_the_labels_show_it()
    {
        var label = AddLabel("Title");
        _scene.Frame(1f / 60f);
        var seen = new List<string>();
        // The handler notes what the label shows at the moment of the event. Were subscribers told
        // before the labels, the list would read "Hafen", "Harbor".
        _service.OnLanguageChanged += () => seen.Add(label.text);

        _service.SetCurrentLanguage(Language.en_US);
        _service.SetCurrentLanguage(Language.DE);

        Assert.Equal(["Harbor", "Hafen"], seen);
    }
}
