/// <summary>The main character's rig and the names of its animations.</summary>
public static class CharacterRig
{
    public const string DataPath = "art/character/character";

    public const string Idle = "idle";
    public const string Blink = "blink";
    public const string Wave = "wave";
    public const string Jump = "jump";
    public const string LookAround = "look around";
    public const string Nod = "nod";
    public const string Shake = "shake";
    public const string Cheer = "cheer";
    public const string ClickReaction = "idle click reaction 1";
    public const string RareClickReaction = "idle click reaction 2";

    /// <summary>The outfit the character starts in.</summary>
    public const string StartSkin = "Tamam Rokh";
}
