using System.Numerics;
using Zanthorel.Engine;
using Zanthorel.Engine.Animation;
using Zanthorel.Engine.Physics;
using Zanthorel.Engine.Resources;
using Zanthorel.Engine.Storage;
using Zanthorel.Engine.Tweens;

namespace Zanthorel.CFA;

/// <summary>
/// The cured animal in the release: it arrives on the menu truck, the child takes it to the glowing
/// place in its herd, the truck leaves, and the animal and its herd wave goodbye before the ward
/// comes back.
/// </summary>
public sealed partial class AnimalUnleashItem : SelectableObjects
{
    /// <summary>The pauses before the herd's goodbyes, one for each member.</summary>
    public static readonly float[] GoodbyeDelays = [0.15f, 0.3f, 0.25f, 0.45f];

    /// <summary>Where the giraffe, whose figure is the widest, stands on the truck and in its place.</summary>
    public static readonly Vector3 GiraffeOffset = new(6, -1.5f, 0);

    public List<Puppet> crowds = [];
    public List<AnimalItemData> animalItemDatas = [];
    public SkeletonData? dataAsset;
    public string idleAnimation = "";
    public string goodByeAnimation = "";
    public MenuItemHint? hint;
    public BundleReference sceneRef = new("", "");
    public Vector3 localPos;
    public Puppet? skeletonAnimation;
    public bool isSelected;
    public AnimalType animalType;

    /// <summary>Said as the goodbyes begin.</summary>
    public string goodbyeDialogTerm = "";

    /// <summary>True once the animal stands in its place.</summary>
    public bool isPlaced { get; private set; }

    /// <summary>True once the first goodbye of the herd is over and the ward is on its way.</summary>
    public bool isLeaving { get; private set; }

    protected override void OnStart()
    {
        onMouseDownCalled += () => isSelected = isSelectable;
        onMouseUpCalled += () => isSelected = false;
        if (!Store.HasKey(Constants.LastCureAnimal))
        {
            Log.Error("No Animal To Unleash!");
            return;
        }

        animalType = (AnimalType)Store.GetInt(Constants.LastCureAnimal, -1);
        localPos = animalType == AnimalType.Giraffe ? GiraffeOffset : Vector3.Zero;
        if (animalItemDatas.Find(data => data.type == animalType) is not { } entry)
        {
            return;
        }

        TakeFigure(entry);
        DressHerd(entry);
        MainMenuTruck.instance?.LoadMenuItems([this]);
        hint?.StartHintAnimation();
        AddTrigger();
    }

    protected override void OnTriggerEnter(Collider other) => TryPlace(other);

    protected override void OnTriggerStay(Collider other) => TryPlace(other);

    private void TakeFigure(AnimalItemData entry)
    {
        idleAnimation = entry.idleAnimation;
        goodByeAnimation = entry.goodByeAnimation;
        dataAsset = entry.dataAsset;
        if (skeletonAnimation is null || dataAsset is null)
        {
            return;
        }

        skeletonAnimation.Data = dataAsset;
        WellFigure(skeletonAnimation);
        skeletonAnimation.State.SetAnimation(0, idleAnimation, true);
    }

    private void DressHerd(AnimalItemData entry)
    {
        foreach (var member in crowds)
        {
            member.Node.LocalPosition += localPos;
            member.Data = dataAsset;
            WellFigure(member);
            member.State.SetAnimation(0, idleAnimation, true);
            member.Node.LocalScale = entry.scale;
        }

        if (crowds.Count > 0)
        {
            Node.LocalScale = entry.scale * 1.4f;
        }
    }

    private void WellFigure(Puppet figure)
    {
        if (!figure.HasSkeleton)
        {
            return;
        }

        figure.Skeleton.SetToSetupPose();
        if (animalType == AnimalType.Deer)
        {
            WardFigure.HealDeer(figure);
        }

        figure.Refresh();
    }

    // A trigger round the figure, narrower for the broad bear.
    private void AddTrigger()
    {
        var figure = WardFigure.Of(animalType);
        var size = animalType == AnimalType.Bear ? figure.Box * 0.6f : figure.Box;
        Node.Add(new BoxCollider { Size = size, Offset = new Vector2(0, figure.Box.Y / 2), IsTrigger = true });
    }

    private void TryPlace(Collider other)
    {
        if (isPlaced || !isSelected || hint is null || other.Node.Name != hint.Node.Name)
        {
            return;
        }

        isPlaced = true;
        isSelected = false;
        isMouseClick = false;
        isSelectable = false;
        hint.Selectable();
        Node.SetParent(hint.Node, keepWorldPose: true);
        Node.LocalMoveTo(localPos, 1).OnComplete(() =>
        {
            MainMenuTruck.instance?.TruckExitAnimation(false);
            Goodbyes();
        });
    }
}
