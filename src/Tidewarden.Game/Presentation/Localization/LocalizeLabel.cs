using System.Text;
using Tidewarden.Engine;
using Tidewarden.Engine.UI.Controls;

namespace Tidewarden.Game.Presentation.Localization;

/// <summary>
/// Puts the text of a code on the label of its object and shows it again whenever the language changes. A
/// label authored with a code as its text localises itself. The code may join parts with "+": each part is
/// a code, or a literal in double quotes.
/// </summary>
public sealed class LocalizeLabel : Component
{
    public bool uppercaseMode;

    /// <summary>The label shown; found on the same object when not set.</summary>
    public Label? label;

    private string _localizeCode = "";

    public string localizeCode => _localizeCode;

    protected override void Start()
    {
        LocalizationService.instance?.Register(this);
        ShowText();
    }

    public void SetLocalizedText(string code)
    {
        _localizeCode = code;
        ShowText();
    }

    /// <summary>Every localised label of the scene shows its text again.</summary>
    public static void OnLanguageChange() => LocalizationService.instance?.RefreshLabels();

    internal void ShowText()
    {
        if (gameObject.destroyed) return;
        label ??= GetComponent<Label>();
        var service = LocalizationService.instance;
        if (label is null || service is null) return;
        if (_localizeCode.Length == 0) _localizeCode = label.text;
        var text = ComposeText(_localizeCode, service.GetLocalizedText);
        if (text.Length == 0) return;
        label.text = uppercaseMode ? UppercaseOutsideTags(text) : text;
    }

    /// <summary>The parts of a code joined: each trimmed, a part with a double quote taken literally without its quotes, any other looked up.</summary>
    public static string ComposeText(string code, Func<string, string> lookUp)
    {
        var text = new StringBuilder();
        foreach (var raw in code.Split('+'))
        {
            var part = raw.Trim(' ');
            text.Append(part.Contains('"') ? part.Trim('"') : lookUp(part));
        }

        return text.ToString();
    }

    // Rich-text tags keep their case: a sprite is named by its item id.
    internal static string UppercaseOutsideTags(string text)
    {
        var result = new StringBuilder(text.Length);
        var inTag = false;
        foreach (var ch in text)
        {
            if (ch == '<') inTag = true;
            result.Append(inTag ? ch : char.ToUpperInvariant(ch));
            if (ch == '>') inTag = false;
        }

        return result.ToString();
    }
}
