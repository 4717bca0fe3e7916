using Zanthorel.Engine.Storage;

namespace Korvex.Utility;

/// <summary>An integer kept in the store under one key, read as its default while the key is absent.</summary>
public sealed class Pint(string name, int defualtValue)
{
    public string name { get; } = name;

    public int defualtValue { get; } = defualtValue;

    /// <summary>Every read goes to the store; a write stores at once, and the store saves on its own schedule.</summary>
    public int Value
    {
        get => Store.HasKey(name) ? Store.GetInt(name, defualtValue) : defualtValue;
        set => Store.SetInt(name, value);
    }
}
