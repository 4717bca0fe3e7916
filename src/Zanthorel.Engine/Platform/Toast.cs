namespace Zanthorel.Engine.Platform;

/// <summary>How long a toast stays.</summary>
public enum ToastLength
{
    /// <summary>Two seconds.</summary>
    Short,

    /// <summary>Three and a half seconds.</summary>
    Long,
}

/// <summary>A short message shown over the game for a moment, without stopping it.</summary>
public sealed record Toast(string Text, ToastLength Length)
{
    /// <summary>Seconds of real time it is shown.</summary>
    public double Seconds => Length == ToastLength.Long ? 3.5 : 2.0;
}
