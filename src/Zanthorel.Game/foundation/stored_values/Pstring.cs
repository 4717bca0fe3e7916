using Zanthorel.Engine.Storage;

namespace Korvex.Utility;

/// <summary>A text kept in the store under one key, read as its default while the key is absent.</summary>
public sealed class Pstring(string name, string? defualtValue)
{
    public string name { get; } = name;

    public string? defualtValue { get; } = defualtValue;

    /// <summary>Every read goes to the store; a write stores at once (none as empty text).</summary>
    public string? Value
    {
        get => Store.HasKey(name) ? Store.GetString(name, defualtValue) : defualtValue;
        set => Store.SetString(name, value ?? "");
    }
}
