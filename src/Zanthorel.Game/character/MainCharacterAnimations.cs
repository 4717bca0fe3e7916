/// <summary>The names of the main character's animations, one animation of the rig each.</summary>
public sealed class MainCharacterAnimations
{
    public string idle1 = CharacterRig.Idle1;
    public string idle1ToIdle2 = CharacterRig.Idle1ToIdle2;

    /// <summary>The resting loop most other animations start from and return to.</summary>
    public string idle2 = CharacterRig.Idle;
    public string idle2ToIdle1 = CharacterRig.Idle2ToIdle1;
    public string idle2ToConfirm = CharacterRig.Confirm;
    public string idle2ToConfirmHeroVersion = CharacterRig.ConfirmHero;
    public string idle2ToExit = CharacterRig.Exit;
    public string idle2ToHi = CharacterRig.Wave;
    public string idle2ToJump = CharacterRig.Jump;
    public string idle2ToPositiveReact1 = CharacterRig.Cheer;
    public string idle2ToPositiveReact2 = CharacterRig.HappyDance;
    public string idle2ToNegativeReact1 = CharacterRig.Shake;
    public string idle2ToNegativeReact2 = CharacterRig.Sigh;
}
