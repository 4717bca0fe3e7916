using Korvex.Utility;
using Zanthorel.Engine;
using Zanthorel.Engine.Animation;

namespace Zanthorel.CFA.Truck;

/// <summary>
/// The rescue ride's controller: it ends the opening, and hands the ride on from the photographs to
/// the truck choice, the loading bar and the drive.
/// </summary>
public sealed class GameManager : Singleton<GameManager>
{
    public Director? introTimeline;
    public string followIconDialogTerm = "";
    public Node? cameraFrame;
    public Node? clouds;
    public Node? playerController;
    public Node? chooseTruckPanel;
    public Node? carRidingLoadingPanel;
    public TargetFollower? targetFollower;
    public CarFollower? carFollower;
    public TruckManager? truckManager;

    public static GameManager? GetInstance() => instance;

    protected override void OnCreate()
    {
        base.OnCreate();
        if (introTimeline is not null)
        {
            introTimeline.Stopped += OnIntroStopped;
        }
    }

    protected override void OnEnd()
    {
        if (introTimeline is not null)
        {
            introTimeline.Stopped -= OnIntroStopped;
        }

        base.OnEnd();
    }

    /// <summary>The photographs are complete: the drive's controls wake and the trucks are shown.</summary>
    public void AnimalsCaptured()
    {
        playerController?.SetActive(true);
        if (targetFollower is not null)
        {
            targetFollower.Enabled = false;
        }

        chooseTruckPanel?.SetActive(true);
    }

    public void TruckChoosed(TruckColor truckColor)
    {
        chooseTruckPanel?.SetActive(false);
        carRidingLoadingPanel?.SetActive(true);
        var loading = carRidingLoadingPanel?.GetComponent<CarRidingLoadingPanel>();
        loading?.SetCarSpriteInLoading(truckColor);
        loading?.StartLoading();
        truckManager?.setTruckColor((int)truckColor);
        if (carFollower is not null)
        {
            carFollower.Enabled = false;
        }
    }

    public void LoadingCarCompleted()
    {
        carRidingLoadingPanel?.SetActive(false);
        if (carFollower is not null)
        {
            carFollower.Enabled = true;
        }

        Dialog.Say(followIconDialogTerm);
    }

    /// <summary>True while a panel of the ride covers the map, so the truck does not take the finger.</summary>
    public bool isUIOnScreen() => (chooseTruckPanel?.ActiveSelf ?? false) || (carRidingLoadingPanel?.ActiveSelf ?? false);

    private void OnIntroStopped(Director director)
    {
        clouds?.SetActive(false);
        cameraFrame?.SetActive(true);
    }
}
