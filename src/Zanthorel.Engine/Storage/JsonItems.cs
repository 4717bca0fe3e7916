namespace Zanthorel.Engine.Storage;

/// <summary>
/// Arrays for <see cref="JsonFields"/>, which writes objects only: an array is written inside an
/// object with one field, <c>{"Items":[…]}</c>.
/// </summary>
public static class JsonItems
{
    public static string ToJson<T>(T[] items) => JsonFields.ToJson(new Wrapper<T> { Items = items });

    /// <summary>The items of an <c>{"Items":[…]}</c> object; empty when it has none.</summary>
    public static T[] FromJson<T>(string text) => JsonFields.FromJson<Wrapper<T>>(text).Items ?? [];

    private sealed class Wrapper<T>
    {
        public T[]? Items;
    }
}
