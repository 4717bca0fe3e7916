using System.Collections;
using Korvex.Utility;
using Zanthorel.CFA;
using Zanthorel.Engine;
using Zanthorel.Engine.Resources;
using Zanthorel.Engine.Routines;
using Zanthorel.Engine.Storage;

/// <summary>
/// The last step of the dormitory: the shelf slides in and the places of the room open one by one,
/// each waiting for a decoration of its kind. When every place is decorated the room is done: the
/// animal leaves both stored lists of the world and the animal menu follows.
/// </summary>
public sealed class DecorateDormitory : Singleton<DecorateDormitory>, IState
{
    /// <summary>The most decorations of one kind the shelf has cells for.</summary>
    public const int ShelfCells = 3;

    public List<DecorItem> decorItems = [];
    public List<DecorateHolder> holders = [];
    public DecorateList? decorateList;
    public AnimalType type = (AnimalType)(-1);
    public BundleReference sceneRef = new("", "");
    public string introDialogTerm = "";
    public string exitDialogTerm = "";
    public int holderIndex = -1;

    protected override void OnCreate()
    {
        base.OnCreate();
        type = (AnimalType)Store.GetInt(Zanthorel.CFA.Constants.LastSelectedDirtyAnimal, -1);
        Node.SetActive(false);
    }

    public void OnEnter(IState? previousState, Action<IState>? onCompelete)
    {
        Node.SetActive(true);
        Dialog.Say(introDialogTerm);
        decorateList?.IntroAnimation();
        OnDecorateDone();
    }

    public void OnExit(IState? nextState)
    {
        foreach (var hint in Node.GetComponentsInChildren<IdleHint>())
        {
            hint.Enabled = false;
        }

        StartRoutine(Leave());
    }

    /// <summary>Opens the next place, or, after the last, ends the step.</summary>
    public void OnDecorateDone()
    {
        holderIndex++;
        if (holderIndex >= holders.Count)
        {
            DormitoryManager.instance?.NextState();
            return;
        }

        var holder = holders[holderIndex];
        holder.Node.SetActive(true);
        RequestDecorList(holder.type);
    }

    /// <summary>Puts the decorations of one kind on the shelf; more than the shelf holds leave it as it is.</summary>
    public void RequestDecorList(DecorateHolder.DecorateType kind)
    {
        var matching = decorItems.FindAll(item => item.type == kind);
        if (matching.Count > ShelfCells || decorateList is null)
        {
            return;
        }

        decorateList.decorList = matching;
        decorateList.UpdateList();
    }

    // The lists are stored after the closing line, however long it is: a line without a clip lasts no
    // time, so the finished room is always stored.
    private IEnumerator Leave()
    {
        yield return Wait.Seconds(Dialog.Say(exitDialogTerm));
        AnimalList.RemoveOnce(Zanthorel.CFA.Constants.DirtyMainMenuItems, type);
        AnimalList.RemoveOnce(Zanthorel.CFA.Constants.MainMenuItems, type);
        decorateList?.ExitAnimation(1);
        yield return Wait.Seconds(1);
        CareForAnimalsWorld.Load(sceneRef);
    }
}
