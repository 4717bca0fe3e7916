using Zanthorel.Engine.Drawing;

namespace Zanthorel.Game.Kit;

/// <summary>Small pictures every exercise shares, drawn in the look's palette.</summary>
internal static class KitArt
{
    /// <summary>A soft shadow for whatever stands on the ground, 200 by 60 sprite pixels.</summary>
    public static Sprite Shadow => Sprite.FromSvgText("kit shadow", """
        <svg xmlns="http://www.w3.org/2000/svg" viewBox="0 0 200 60">
          <defs>
            <radialGradient id="s" cx="0.5" cy="0.5" r="0.5">
              <stop offset="0" stop-color="#1E5A1A" stop-opacity="0.38"/>
              <stop offset="0.7" stop-color="#1E5A1A" stop-opacity="0.22"/>
              <stop offset="1" stop-color="#1E5A1A" stop-opacity="0"/>
            </radialGradient>
          </defs>
          <ellipse cx="100" cy="30" rx="100" ry="30" fill="url(#s)"/>
        </svg>
        """);

    /// <summary>A round cream badge for a number, 100 by 106 sprite pixels, its shade below.</summary>
    public static Sprite Badge => Sprite.FromSvgText("kit badge", """
        <svg xmlns="http://www.w3.org/2000/svg" viewBox="0 0 100 106">
          <circle cx="50" cy="56" r="50" fill="#CDBFE8"/>
          <circle cx="50" cy="50" r="50" fill="#FFF8EC"/>
        </svg>
        """);
}
