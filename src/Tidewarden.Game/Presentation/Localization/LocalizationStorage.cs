namespace Tidewarden.Game.Presentation.Localization;

/// <summary>The authored text table: every row, in stored order.</summary>
public sealed class LocalizationStorage
{
    public List<LocalizationElement> localizations = [];
}
