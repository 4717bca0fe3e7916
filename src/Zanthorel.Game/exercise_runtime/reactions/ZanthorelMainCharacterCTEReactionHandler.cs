using System.Collections;
using System.Numerics;
using Korvex.Utility;
using Korvex.Zanthorel;
using Zanthorel.Engine;
using Zanthorel.Engine.Animation;
using Zanthorel.Engine.Drawing;
using Zanthorel.Engine.Routines;
using Zanthorel.Engine.Tweens;
using Zanthorel.Engine.UI;

/// <summary>
/// Lends the real main character from its spaceship to the running exercise: at the end of a round it
/// rises from the bottom edge over a dimmed screen, plays one of its happy reactions and sinks back.
/// It follows the exercise into its scene when the host has loaded it and back before the host closes it.
/// </summary>
public sealed class ZanthorelMainCharacterCTEReactionHandler : Singleton<ZanthorelMainCharacterCTEReactionHandler>
{
    /// <summary>How far below the bottom edge the character waits.</summary>
    private const float Below = 10f;

    public UiImage dimImage = null!;

    public UiCanvas dimImageCanvas = null!;

    /// <summary>A marker at the bottom centre of the screen.</summary>
    public UiRect bottomCenterPos = null!;

    /// <summary>The borrowed character's scale under the handler.</summary>
    public float borrowedScale = 0.3f;

    public string introAnimationID = "";

    public bool isAnimating;

    /// <summary>The borrowed main character, or none.</summary>
    public Node? mainCharacter;

    public int mainCharacterSortingOrder;

    public string mainCharacterSortingLayerName = "";

    private CTE_LoadManager? host;

    /// <summary>One reaction: the character comes up, cheers for its reaction's length and <paramref name="callExitAnimationAfter"/> seconds more, and goes. Nothing while one plays, or without a borrowed character.</summary>
    public void StartIntroAnimation(float callExitAnimationAfter)
    {
        if (isAnimating || !mainCharacter.IsAlive() || mainCharacter!.GetComponent<MainCharacterController>() is not { } controller)
        {
            return;
        }

        isAnimating = true;
        var length = 0f;
        var react = controller.PrepareCTEReactAnimation(ref length);
        dimImageCanvas.Camera = Camera.Main;
        dimImage.Node.SetActive(true);
        var character = mainCharacter;
        var bottom = bottomCenterPos.WorldPointAt(new Vector2(0.5f, 0.5f));
        var sequence = Engine.Current.Tweens.Sequence().Id(introAnimationID);
        sequence.AppendCallback(() => character.Position = new Vector3(bottom.X, bottom.Y - Below, character.Position.Z));
        sequence.Append(dimImage.ColorTo(new Color(0, 0, 0, 0.6f), 0.2f));
        sequence.Append(character.MoveYTo(bottom.Y, 0.2f));
        sequence.AppendCallback(react);
        sequence.AppendInterval(length + callExitAnimationAfter);
        sequence.Append(character.MoveYTo(bottom.Y - Below, 1f));
        sequence.Join(dimImage.ColorTo(new Color(0, 0, 0, 0), 0.2f));
        sequence.OnComplete(() =>
        {
            dimImage.Node.SetActive(false);
            isAnimating = false;
        });
    }

    /// <summary>Takes the spaceship's passenger, if it has one, and keeps it below the screen, drawn over the dimming.</summary>
    public void BorrowPassengerFromSpaceship()
    {
        // A ship with nobody aboard lends nobody: there is then no reaction and nothing to give back.
        if (SpaceShipManager.instance?.currentSpaceship?.BorrowPassenger() is not { } passenger)
        {
            mainCharacter = null;
            return;
        }

        mainCharacter = passenger;
        passenger.SetParent(Node, keepWorldPose: false);
        passenger.LocalScale = new Vector3(borrowedScale);
        passenger.Position = new Vector3(-15, bottomCenterPos.WorldPointAt(new Vector2(0.5f, 0.5f)).Y, 0);
        ChangeMainCharacterLayer(returnDefault: false);
    }

    /// <summary>Draws the character above the dimming, or, with <paramref name="returnDefault"/>, where it drew before.</summary>
    public void ChangeMainCharacterLayer(bool returnDefault)
    {
        if (mainCharacter?.GetComponent<Puppet>() is not { } puppet)
        {
            return;
        }

        if (returnDefault)
        {
            puppet.SortingOrder = mainCharacterSortingOrder;
            puppet.SortingLayer = mainCharacterSortingLayerName;
            return;
        }

        mainCharacterSortingOrder = puppet.SortingOrder;
        mainCharacterSortingLayerName = puppet.SortingLayer;
        puppet.SortingLayer = dimImageCanvas.SortingLayer;
        puppet.SortingOrder = dimImageCanvas.SortingOrder + 1;
    }

    /// <summary>Gives the character back to the spaceship once the spaceship manager is there, ending any reaction first.</summary>
    public IEnumerator ReturnMainCharacterBackToSpaceship()
    {
        yield return Wait.Seconds(0.1);
        if (!mainCharacter.IsAlive())
        {
            mainCharacter = null;
            yield break;
        }

        ChangeMainCharacterLayer(returnDefault: true);
        yield return Wait.Until(() => SpaceShipManager.instance is not null);
        Tweening.Kill(introAnimationID, complete: true);
        SpaceShipManager.instance!.currentSpaceship?.GiveBackPassenger(mainCharacter);
        mainCharacter = null;
    }

    public void OnLoadCompeletedCTE()
    {
        BorrowPassengerFromSpaceship();
        ExerciseSceneFollower.MoveInto(Node, scene => !ExerciseSceneFollower.IsListScene(scene));
    }

    public void OnBeforeFinishedCTE()
    {
        foreach (var scene in ExerciseSceneFollower.ListScenes())
        {
            World.Scenes.MoveToScene(Node, scene);
            StartRoutine(ReturnMainCharacterBackToSpaceship());
        }
    }

    protected override void OnStart()
    {
        introAnimationID = "ZanthorelMainCharacterCTEReactionHandlerIntroAnimationID_" + Id;
        dimImage.Node.SetActive(false);
        StartRoutine(SubscribeToHost());
    }

    protected override void OnEnd()
    {
        if (host.IsAlive())
        {
            host!.onLoadCompeletedCTE -= OnLoadCompeletedCTE;
            host.onBeforeFinishedCTE -= OnBeforeFinishedCTE;
        }

        base.OnEnd();
    }

    private IEnumerator SubscribeToHost()
    {
        yield return Wait.Until(() => CTE_LoadManager.instance is not null);
        host = CTE_LoadManager.instance!;
        host.onLoadCompeletedCTE += OnLoadCompeletedCTE;
        host.onBeforeFinishedCTE += OnBeforeFinishedCTE;
    }
}
