using Zanthorel.Engine;
using Zanthorel.Engine.Audio;

/// <summary>Says one of its lines when its scene starts, whatever the voice switch says.</summary>
public sealed class MainCharacterLoadingSound : Component
{
    public List<AudioClip> sounds = [];

    protected override void OnStart()
    {
        if (sounds.Count > 0)
        {
            SoundManager.instance.PlayMainCharacterDialog(sounds[Dice.Range(0, sounds.Count)]);
        }
    }
}
