using Zanthorel.Engine.Storage;

namespace Korvex.Utility;

/// <summary>A switch kept in the store under one key as the integer 1 or 0; any other number reads as false.</summary>
public sealed class Pbool(string name, bool defualtValue)
{
    public string name { get; } = name;

    public bool defualtValue { get; } = defualtValue;

    public bool Value
    {
        get => Store.HasKey(name) ? Store.GetInt(name, defualtValue ? 1 : 0) == 1 : defualtValue;
        set => Store.SetInt(name, value ? 1 : 0);
    }
}
