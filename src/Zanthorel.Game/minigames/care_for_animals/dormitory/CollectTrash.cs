/*
 * Counts the pieces landing in the dustpan while its step runs. OnEnter brings the broom and
 * listens to the dustpan, OnTrashCollected asks DormitoryManager for the next state at the last
 * piece, and OnExit stops listening and sends both tools away.
 */
using System.Numerics;
using Korvex.Utility;
using Zanthorel.Engine.Audio;

/// <summary>The second cleaning step: the broom comes, and the step ends when the last piece of rubbish lands in the dustpan.</summary>
public sealed class CollectTrash : Singleton<CollectTrash>, IState
{
    public List<Trash> trashes = [];
    public AudioClip? outroSound;
    public string introDialogTerm = "";
    public int collectedTrash;

    protected override void OnCreate()
    {
        base.OnCreate();
        Node.SetActive(false);
    }

    public void OnEnter(IState? previousState, Action<IState>? onCompelete)
    {
        Node.SetActive(true);
        Zanthorel.CFA.Dialog.Say(introDialogTerm);
        Broom.instance?.IntroAnimation();
        if (Dustpan.instance is { } dustpan)
        {
            dustpan.OnTrashCollected += OnTrashCollected;
        }
    }

    public void OnExit(IState? nextState)
    {
        Node.SetActive(false);
        SoundManager.instance?.PlaySound(outroSound, Vector3.Zero);
        Broom.instance?.ExitAnimation();
        if (Dustpan.instance is { } dustpan)
        {
            // Undoes the subscription made in OnEnter, so a later landing does not raise the
            // count.
            dustpan.OnTrashCollected -= OnTrashCollected;
            dustpan.ExitAnimation();
        }
    }

    private void OnTrashCollected()
    {
        collectedTrash++;
        // The count is raised first, so with 3 pieces listed the third landing ends the step;
        // trashes must list as many pieces as will land.
        if (collectedTrash == trashes.Count)
        {
            DormitoryManager.instance?.NextState();
        }
    }
}
