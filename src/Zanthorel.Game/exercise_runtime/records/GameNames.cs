/// <summary>An exercise's name in the game's two languages.</summary>
public sealed class GameNames
{
    public string fa = "";

    public string en = "";

    /// <summary>The name in the language of a code ("fa", "en"); none for another language.</summary>
    public string? For(string languageCode) => languageCode switch
    {
        "fa" => fa,
        "en" => en,
        _ => null,
    };
}
