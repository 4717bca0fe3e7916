/// <summary>The main character's rig and the names of its animations.</summary>
public static class CharacterRig
{
    public const string DataPath = "art/character/character";

    /// <summary>The resting breath most other animations start from and return to.</summary>
    public const string Idle = "idle";

    /// <summary>The livelier idle: a little bounce, looking about.</summary>
    public const string Idle1 = "idle 1";
    public const string Idle1ToIdle2 = "idle 1 to idle 2";
    public const string Idle2ToIdle1 = "idle 2 to idle 1";
    public const string Blink = "blink";
    public const string Wave = "wave";
    public const string Jump = "jump";
    public const string LookAround = "look around";
    public const string Nod = "nod";
    public const string Shake = "shake";
    public const string Cheer = "cheer";
    public const string HappyDance = "happy dance";
    public const string Confirm = "confirm";
    public const string ConfirmHero = "confirm hero";

    /// <summary>The leap up out of view, into the spaceship.</summary>
    public const string Exit = "exit";
    public const string Sigh = "sigh";
    public const string ClickReaction = "idle click reaction 1";
    public const string RareClickReaction = "idle click reaction 2";
    public const string ClickReaction3 = "idle click reaction 3";
    public const string ClickReaction4 = "idle click reaction 4";

    /// <summary>The outfit the character starts in.</summary>
    public const string StartSkin = "Tamam Rokh";
}
