using Korvex.Utility;
using Zanthorel.CFA;
using Zanthorel.Engine;
using Zanthorel.Engine.Animation;
using Zanthorel.Engine.Resources;
using Zanthorel.Engine.Storage;
using Zanthorel.Engine.Tweens;
using Zanthorel.Engine.UI;

namespace Zanthorel.CFA.Therapy.Deer;

/// <summary>
/// The last step of every therapy: the screen fades to the examination set, the child presses the big
/// button and pulls the scanner's line over the animal; then the cure is stored, the animal is happy
/// and the next scene follows once its happy animation and the praise are both over.
/// </summary>
public sealed class ExamineAnimal : Singleton<ExamineAnimal>, IState
{
    public ExamineButton? examineButton;
    public Puppet? animalSkeleton;
    public string happyAnimation = "";
    public ExamineScanner? examineScanner;
    public UiImage? transition;
    public AnimalType type;
    public string helpExamineDialogTerm = "";
    public BundleReference sceneRef = new("", "");
    public bool isHappyAnimationPlayed;
    public bool isExamineEndDialogEnded;

    private bool leaving;

    protected override void OnCreate()
    {
        base.OnCreate();
        Node.SetActive(false);
    }

    public void OnEnter(IState? previousState, Action<IState>? onCompelete)
    {
        if (transition is not null)
        {
            transition.Node.SetActive(true);
            transition.FadeTo(1, 1).OnComplete(ShowExamination);
        }
        else
        {
            ShowExamination();
        }

        if (examineButton is not null)
        {
            examineButton.OnButtonPressed += StartScanner;
        }
    }

    /// <summary>Keeps the cure, then lets the animal be happy.</summary>
    public void OnExit(IState? nextState)
    {
        Store.SetInt(Constants.LastCureAnimal, (int)type);
        AnimalList.Append(Constants.DirtyMainMenuItems, type);
        if (animalSkeleton?.GetComponent<AnimalTouch>() is { } touch)
        {
            touch.isWell = true;
        }

        if (animalSkeleton is { HasSkeleton: true } && happyAnimation.Length > 0)
        {
            var entry = animalSkeleton.State.SetAnimation(0, happyAnimation, false);
            entry.Complete += _ => isHappyAnimationPlayed = true;
        }
        else
        {
            isHappyAnimationPlayed = true;
        }
    }

    /// <summary>Called once the praise has had time to be said.</summary>
    public void SetExamineAnimalEnd() => isExamineEndDialogEnded = true;

    protected override void OnFrame()
    {
        if (isHappyAnimationPlayed && isExamineEndDialogEnded && !leaving)
        {
            leaving = true;
            CareForAnimalsWorld.Load(sceneRef);
        }
    }

    private void ShowExamination()
    {
        Node.SetActive(true);
        if (transition is null)
        {
            Dialog.Say(helpExamineDialogTerm);
            return;
        }

        transition.FadeTo(0, 1).Delay(0.3f).OnComplete(() =>
        {
            transition.Node.SetActive(false);
            Dialog.Say(helpExamineDialogTerm);
        });
    }

    private void StartScanner() => examineScanner?.StartIntro();
}
