using Korvex.Utility;

/// <summary>The testers' menu of test builds; other screens read its switches only when the settings turn the menu on.</summary>
public sealed class ZanthorelTestMenuManager : Singleton<ZanthorelTestMenuManager>
{
    private static readonly Pbool SkipCTEWithDoubleTap = new("ZanthorelTestMenuManager_SkipCTEWithDoubleTap", true);

    /// <summary>A double tap skips the running exercise; on unless a tester turned it off.</summary>
    public static bool SkipCTEWithDoubleTapValue
    {
        get => SkipCTEWithDoubleTap.Value;
        set => SkipCTEWithDoubleTap.Value = value;
    }
}
