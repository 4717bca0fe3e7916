namespace Zanthorel.Engine.Drawing;

/// <summary>
/// The named sorting layers shared by sprites, text, lines, particles and canvases, from back to front.
/// Unknown names sort with "Default".
/// </summary>
public static class SortingLayers
{
    private static readonly string[] Names = ["Background", "Default", "Middle", "Foreground", "Characters", "Effects", "UI", "HUD", "Overlay"];

    public static IReadOnlyList<string> All => Names;

    public static int IndexOf(string name)
    {
        var index = Array.IndexOf(Names, name);
        return index >= 0 ? index : 1;
    }
}
