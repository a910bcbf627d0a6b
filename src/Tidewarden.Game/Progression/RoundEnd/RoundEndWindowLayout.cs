/*
 * Builds the round-end window's object tree in one Create call and returns the behaviour that
 * drives it. Create makes the root, the dimmer and the panel, then hangs the ribbon, title, icon,
 * bands and buttons on the panel, with Band and Line as its helpers. It fills in no results: the
 * labels, stars and loot grid are handed by reference to RoundEndWindowBehaviour, and the three
 * bands to RoundEndSections, which spaces them down the panel. The behaviour is added last,
 * because it takes references to the parts made before it.
 */
using System.Numerics;
using Tidewarden.Engine;
using Tidewarden.Engine.Text;
using Tidewarden.Engine.UI.Controls;
using Tidewarden.Engine.UI.Focus;
using Tidewarden.Engine.UI.Layout;
using Tidewarden.Game.Presentation.Icons;
using Tidewarden.Game.Presentation.Localization;
using Tidewarden.Game.Presentation.Ui;
using Tidewarden.Game.Presentation.Windows;

namespace Tidewarden.Game.Progression.RoundEnd;

/// <summary>
/// The round-end window: the result on the ribbon, the level's title and the result icon at the top, then the
/// bands of stars and score, experience and loot, and the two buttons at the bottom.
/// </summary>
public static class RoundEndWindowLayout
{
    public const string Name = "RoundEnd";
    private static readonly Vector2 PanelSize = new(1100f, 940f);
    /// <summary>
    /// The margin on both sides: left-anchored parts use it as it stands and right-anchored ones
    /// negate it, so a full-width row is 1100 - 2 × 110 = 880 wide.
    /// </summary>
    private const float TextLeft = 110f;
    private static readonly Vector2 ButtonSize = new(420f, UiMetrics.ButtonHeight);

    public static RoundEndWindowBehaviour Create(Transform windows)
    {
        var (root, group) = PopupFrame.WindowRoot(windows, Name);
        UiFactory.Dimmer(root.transform, "Dim");
        var panel = UiFactory.Panel(root.transform, "Panel", PanelSize).At(UiAnchor.Center, new Vector2(0f, 30f));
        var body = panel.transform;
        // The button callbacks below capture this variable rather than its value. They read it
        // only when clicked, and it is set before Create returns, which is what their
        // null-forgiving marks rely on.
        RoundEndWindowBehaviour? window = null;
        var result = UiFactory.Ribbon(panel.rectTransform, null, 640f);
        var title = UiFactory.Text(body, "Title", new Vector2(800f, 50f), UiMetrics.Body, TextAnchor.MiddleCenter, UiPalette.MutedText, bold: true)
            .At(UiAnchor.Top, new Vector2(0f, 58f));

        var icon = UiFactory.Icon(body, "ResultIcon", IconIds.Shield, 110f).At(UiAnchor.TopLeft, new Vector2(60f, 96f));

        var scoreBand = Band(body, "ScoreBand", RoundEndSections.ScoreHeight);
        var starRow = UiFactory.Box(scoreBand.transform, "Stars", new Vector2(520f, 170f)).At(UiAnchor.Top);
        var stars = new Image[3];
        for (var i = 0; i < stars.Length; i++)
        {
            // The middle star sits higher and larger, as on the reference.
            var size = i == 1 ? 170f : 130f;
            // The stars stand 170 apart around the row's centre, at x = -170, 0 and 170. Offsets
            // grow downwards, so -14 lifts the middle star and 14 lowers the outer two.
            stars[i] = UiFactory.Icon(starRow.transform, "Star" + (i + 1), IconIds.StarEmpty, size)
                .At(UiAnchor.Center, new Vector2((i - 1) * 170f, i == 1 ? -14f : 14f));
        }

        // Offsets count from the band's top. The star row takes the first 170 units, so the score
        // text starts at 190 to stay clear of it.
        var scoreMain = Line(scoreBand.transform, "ScoreMain", 190f, UiMetrics.Heading, UiPalette.Text);
        var highScore = Line(scoreBand.transform, "HighScore", 246f, UiMetrics.Body, UiPalette.MutedText);
        var scoreDesc = Line(scoreBand.transform, "ScoreDesc", 294f, UiMetrics.Caption, UiPalette.MutedText);

        var expBand = Band(body, "ExpBand", RoundEndSections.ExpHeight);
        var expBar = UiFactory.Bar(expBand.transform, "ExpBar", new Vector2(PanelSize.X - 2 * TextLeft, 30f), UiPalette.Experience);
        // The image that Bar returns is a child of the bar's outer rect, so it is the parent that
        // gets placed.
        expBar.rectTransform.parentRect!.At(UiAnchor.TopLeft, new Vector2(TextLeft, 0f));
        var expLevel = UiFactory.Text(expBand.transform, "ExpLevel", new Vector2(140f, 50f), UiMetrics.Body, TextAnchor.MiddleLeft,
            UiPalette.Experience, bold: true).At(UiAnchor.TopLeft, new Vector2(TextLeft, 42f));
        // Starts at 110 + 150 = 260, ten units past the level label, which spans 110 to 250.
        var expMain = UiFactory.Text(expBand.transform, "ExpMain", new Vector2(460f, 50f), UiMetrics.Body, TextAnchor.MiddleLeft,
            UiPalette.Experience, bold: true).At(UiAnchor.TopLeft, new Vector2(TextLeft + 150f, 42f));
        var expDesc = UiFactory.Text(expBand.transform, "ExpDesc", new Vector2(300f, 50f), UiMetrics.Caption, TextAnchor.MiddleRight,
            UiPalette.MutedText).At(UiAnchor.TopRight, new Vector2(-TextLeft, 42f));

        var lootBand = Band(body, "LootBand", RoundEndSections.LootHeight);
        var lootMain = Line(lootBand.transform, "LootMain", 0f, UiMetrics.Body, UiPalette.Text);
        var lootDesc = UiFactory.Text(lootBand.transform, "LootDesc", new Vector2(420f, 50f), UiMetrics.Caption, TextAnchor.MiddleRight,
            UiPalette.Gold).At(UiAnchor.TopRight, new Vector2(-TextLeft, 0f));
        var stripRect = UiFactory.Box(lootBand.transform, "Loot", new Vector2(PanelSize.X - 2 * TextLeft, 170f)).At(UiAnchor.Top, new Vector2(0f, 52f));
        // Five cells and four gaps take 5 × 150 + 4 × 24 = 846, within the strip's 880; a sixth
        // column would need 1020.
        var strip = stripRect.gameObject.AddComponent(new ItemGrid { columns = 5, cellSize = new Vector2(150f, 170f), gap = 24f });
        var sections = new RoundEndSections
        {
            panel = panel.rectTransform, score = scoreBand, exp = expBand, loot = lootBand,
        };

        var quit = UiFactory.TextButton(body, "BtnQuit", LocCodes.UI_BackToPort, ButtonStyle.Secondary, ButtonSize,
            () => window!.OnClickQuit()).At(UiAnchor.BottomLeft, new Vector2(TextLeft, -40f));
        var next = UiFactory.TextButton(body, "BtnNextLevel", LocCodes.UI_NextLevel, ButtonStyle.Primary, ButtonSize,
            () => window!.OnClickNextLevel()).At(UiAnchor.BottomRight, new Vector2(-TextLeft, -40f));
        // Shares its size, anchor and offset with the next-level button, so the two cover each
        // other if both are active. The quit button ends at 110 + 420 = 530 and these start at
        // 570, which leaves 40 between them.
        var retry = UiFactory.TextButton(body, "BtnRetry", LocCodes.UI_Retry, ButtonStyle.Primary, ButtonSize,
            () => window!.OnClickRetry()).At(UiAnchor.BottomRight, new Vector2(-TextLeft, -40f));
        // The pad's focus starts on the way on: the next level after a win, another try after a loss.
        next.gameObject.AddComponent<FocusStart>();
        retry.gameObject.AddComponent<FocusStart>();

        // Ribbon hands back its label, so the ribbon's image is looked up on the label's parent;
        // putting another object between the two would break that lookup.
        window = root.gameObject.AddComponent(new RoundEndWindowBehaviour
        {
            cg = group, mainWindow = panel.rectTransform, title = title, resultText = result,
            resultRibbon = result.transform.parent!.gameObject.GetComponent<Image>()!, resultIcon = icon.rectTransform,
            resultIconImage = icon, starRow = starRow.gameObject, stars = stars, expMain = expMain, expDesc = expDesc,
            expBar = expBar, expLevel = expLevel, scoreMain = scoreMain, scoreDesc = scoreDesc, highScore = highScore,
            lootMain = lootMain, lootDesc = lootDesc, lootStrip = strip, btnQuit = quit.GetComponent<RectTransform>()!,
            btnNextLevel = next.GetComponent<RectTransform>()!, btnRetry = retry.GetComponent<RectTransform>()!, sections = sections,
        });
        return window;
    }

    /// <summary>A band across the panel; <see cref="RoundEndSections"/> sets how far down it starts.</summary>
    private static RectTransform Band(Transform body, string name, float height) =>
        UiFactory.Box(body, name, new Vector2(PanelSize.X, height)).At(UiAnchor.Top);

    /// <summary>
    /// The row's y is measured from the top of its band, so it moves along when the band is
    /// shifted.
    /// </summary>
    private static Label Line(Transform band, string name, float y, float size, Color color) =>
        UiFactory.Text(band, name, new Vector2(PanelSize.X - 2 * TextLeft, 54f), size, TextAnchor.MiddleLeft, color, bold: true)
            .At(UiAnchor.TopLeft, new Vector2(TextLeft, y));
}
