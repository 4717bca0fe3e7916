namespace Zanthorel.Engine.Localization;

/// <summary>The few texts the engine shows on its own; looked up after every other source, so content can reword them.</summary>
internal static class BuiltInTerms
{
    /// <summary>The toast after a text was shared by copying it.</summary>
    public const string SharedToClipboard = "Engine.SharedToClipboard";

    public static TermSource Source()
    {
        var source = new TermSource("engine");
        source.Set(SharedToClipboard, new TermEntry(new Dictionary<string, string>
        {
            ["fa"] = "متن کپی شد؛ هر جا خواستید بچسبانید.",
            ["en"] = "Copied. Paste it wherever you like.",
        }));
        return source;
    }
}
