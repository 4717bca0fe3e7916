using Korvex.Utility;
using Zanthorel.Engine;
using Zanthorel.Engine.Audio;

/// <summary>The first cleaning step: the swatter comes, and the step ends when its count of flies is gone.</summary>
public sealed class SqueezeBugs : Singleton<SqueezeBugs>, IState
{
    public BugsManager? bugsManager;
    public FlySwatter? flySwatter;

    /// <summary>Counted flies to swat; the first pair comes on top.</summary>
    public int totalSpawn = 3;
    public Template? starParticle;
    public AudioClip? particleSound;
    public string introDialogTerm = "";

    protected override void OnCreate()
    {
        base.OnCreate();
        Node.SetActive(false);
    }

    public void OnEnter(IState? previousState, Action<IState>? onCompelete)
    {
        Node.SetActive(true);
        Zanthorel.CFA.Dialog.Say(introDialogTerm);
        flySwatter?.IntroAnimation();
        bugsManager?.SetTotalSpawn(totalSpawn, () => DormitoryManager.instance?.NextState());
    }

    public void OnExit(IState? nextState)
    {
        Node.SetActive(false);
        CleaningStep.Celebrate(starParticle, particleSound);
        flySwatter?.ExitAnimation();
    }
}
