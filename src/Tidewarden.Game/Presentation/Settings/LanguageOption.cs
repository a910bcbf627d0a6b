using Tidewarden.Engine;
using Tidewarden.Engine.UI.Controls;
using Tidewarden.Game.Presentation.Localization;
using Tidewarden.Game.Presentation.Ui;

namespace Tidewarden.Game.Presentation.Settings;

/// <summary>A language button of the settings; its picture says whether it is the language in use.</summary>
public sealed class LanguageOption : Component
{
    public Image img = null!;
    public Label caption = null!;
    public Button button = null!;
    public LocalizationService.Language language;

    public bool isSelected { get; private set; }

    public void Show(bool selected, Color on, Color off)
    {
        isSelected = selected;
        img.color = selected ? on : off;
        caption.color = selected ? UiPalette.PrimaryText : UiPalette.Text;
    }
}
