namespace Zanthorel.Engine.Audio;

/// <summary>What a sound file's header says, read without decoding it.</summary>
internal readonly record struct ClipFormat(int Channels, int SampleRate, long Frames)
{
    public bool IsValid => Channels > 0 && SampleRate > 0 && Frames >= 0;
}
