using Sounds = MainCharacterSoundManager.MainCharacterSounds;

/// <summary>The terms the main character says for each kind of line that is asked for.</summary>
public static class MainCharacterVoiceLines
{
    public static readonly IReadOnlyDictionary<Sounds, string[]> Terms = new Dictionary<Sounds, string[]>
    {
        [Sounds.Yohoo] = ["Character.Yohoo1", "Character.Yohoo2"],
        [Sounds.HandWave] = ["Character.Hello1", "Character.Hello2"],
        [Sounds.Jump] = ["Character.Jump1", "Character.Jump2"],
        [Sounds.IdleClickReaction1] = ["Character.Giggle"],
        [Sounds.IdleClickReaction2] = ["Character.Tickles"],
        [Sounds.IdleClickReaction3] = ["Character.Fun"],
        [Sounds.IdleClickReaction4] = ["Character.Surprised"],
        [Sounds.MotionNodCycle] = ["Character.Yes1", "Character.Yes2"],
        [Sounds.MotionDenyCycle] = ["Character.UhOh", "Character.OneMore"],
        [Sounds.Chewing] = ["Character.Yum1", "Character.Yum2"],
        [Sounds.HappinessCycle] = ["Character.NewOutfit1", "Character.NewOutfit2"],
    };

    /// <summary>What the character says when its room opens.</summary>
    public const string RoomWelcome = "Character.RoomWelcome";
}
