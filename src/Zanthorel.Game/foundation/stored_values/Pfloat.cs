using Zanthorel.Engine.Storage;

namespace Korvex.Utility;

/// <summary>A float kept in the store under one key, read as its default while the key is absent.</summary>
public sealed class Pfloat(string name, float defualtValue)
{
    public string name { get; } = name;

    public float defualtValue { get; } = defualtValue;

    /// <summary>Every read goes to the store; a write stores at once, and the store saves on its own schedule.</summary>
    public float Value
    {
        get => Store.HasKey(name) ? Store.GetFloat(name, defualtValue) : defualtValue;
        set => Store.SetFloat(name, value);
    }
}
