using Zanthorel.Engine.Text;

namespace Zanthorel.Engine.Localization;

/// <summary>Keeps the text label on its node showing a term in the current language, also after the language changes.</summary>
public sealed class TermLabel : Component
{
    private string term = "";

    /// <summary>The term shown.</summary>
    public string Term
    {
        get => term;
        set
        {
            term = value ?? "";
            Refresh();
        }
    }

    /// <summary>A term that may be missing without failing a test run.</summary>
    public bool Optional { get; set; }

    protected internal override void OnEnable()
    {
        Engine.Localization.LanguageChanged += OnLanguageChanged;
        Refresh();
    }

    protected internal override void OnDisable() => Engine.Localization.LanguageChanged -= OnLanguageChanged;

    private void OnLanguageChanged(Language language) => Refresh();

    private void Refresh()
    {
        if (IsAttached && IsActiveAndEnabled && GetComponent<TextLabel>() is { } label)
        {
            label.Text = Engine.Localization.Translate(term, Optional);
        }
    }
}
