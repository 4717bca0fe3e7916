using Zanthorel.Engine;
using Zanthorel.Engine.Animation;
using Zanthorel.Engine.Input;
using Sounds = MainCharacterSoundManager.MainCharacterSounds;

/// <summary>
/// Makes a figure of the character answer a press on its collider with one of four reactions and its
/// voice, the fourth one time in ten; a press during a reaction is ignored.
/// </summary>
public sealed class MainCharacterClickReactionController : Component
{
    private const int Track = 0;

    public string idleLoopAnimation = CharacterRig.Idle;

    public Puppet? animationController;

    public string idleClickReaction1 = CharacterRig.ClickReaction;

    public string idleClickReaction2 = CharacterRig.RareClickReaction;

    public string idleClickReaction3 = CharacterRig.ClickReaction3;

    public string idleClickReaction4 = CharacterRig.ClickReaction4;

    private Puppet Figure => animationController!;

    /// <summary>Back to the idle loop.</summary>
    public void PlayIdleAnimation() => Figure.State.SetAnimation(Track, idleLoopAnimation, loop: true);

    protected override void OnCreate() => animationController ??= GetComponent<Puppet>();

    protected override void OnStart() => PlayIdleAnimation();

    protected override void OnPointerPress(PointerInfo pointer)
    {
        if (Figure.State.GetCurrent(Track) is { } playing && playing.Animation.Name.Contains("idle click reaction", StringComparison.OrdinalIgnoreCase))
        {
            return;
        }

        var (voice, animation) = Dyrk.Utility.CalculateProbability(10)
            ? (Sounds.IdleClickReaction4, idleClickReaction4)
            : Dice.Range(0, 3) switch
            {
                0 => (Sounds.IdleClickReaction1, idleClickReaction1),
                1 => (Sounds.IdleClickReaction2, idleClickReaction2),
                _ => (Sounds.IdleClickReaction3, idleClickReaction3),
            };
        MainCharacterSoundManager.instance?.PlaySound(voice, 0, false);
        Figure.State.SetAnimation(Track, animation, loop: false).Complete += _ => PlayIdleAnimation();
    }
}
