using Zanthorel.Engine;
using Zanthorel.Engine.Drawing;
using Zanthorel.Engine.Input;

namespace Dyrk;

public static partial class Utility
{
    /// <summary>
    /// True when an interface image lies under the first touch; images on nodes named
    /// <paramref name="exceptionName"/> (any case) do not count, unless the name is empty.
    /// </summary>
    public static bool IsPointerOverUIObject(string exceptionName)
    {
        if (Pointer.Touches.Count == 0)
        {
            return false;
        }

        foreach (var node in Zanthorel.Engine.Engine.Current.Ui.InterfaceAt(Pointer.Touches[0].Position))
        {
            if (exceptionName.Length == 0 || !string.Equals(node.Name, exceptionName, StringComparison.OrdinalIgnoreCase))
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>The mean colour of what a picture shows, alpha full.</summary>
    public static Color AverageColorFromTexture(Sprite texture) => texture.AverageColor();
}
