using Zanthorel.Engine;
using Zanthorel.Engine.Audio;

/// <summary>The sounds of the shell's plain buttons, which have no click of their own.</summary>
internal static class ShellSounds
{
    public static void Click() => SoundManager.instance?.PlaySound(Clips.Get("audio/effects/click"), default);
}
