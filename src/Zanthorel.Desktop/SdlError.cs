using static SDL.SDL3;

namespace Zanthorel.Desktop;

/// <summary>SDL's own words for why the last call failed.</summary>
internal static class SdlError
{
    public static string Last
    {
        get
        {
            var text = SDL_GetError();
            return string.IsNullOrEmpty(text) ? "no reason given" : text;
        }
    }
}
