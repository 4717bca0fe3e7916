using System.Numerics;
using Korvex.Utility;
using Zanthorel.Engine;
using Zanthorel.Engine.Audio;
using Zanthorel.Engine.Drawing;
using Zanthorel.Engine.Tweens;

namespace Zanthorel.CFA.Therapy.Deer;

/// <summary>The thorn step: a close look at the deer, the forceps and the tray come, and each thorn is pulled and dropped into the tray.</summary>
public sealed class RemoveThrones : Singleton<RemoveThrones>, IState
{
    public ThornsForceps? forceps;
    public ThornTray? tray;
    public AudioClip? endState;
    public string introDialogTerm = "";
    public Vector3 cameraPosition;
    public float cameraZoom = 4;
    public Camera? main;
    public Vector3 defaultCameraPosition;
    public float defaultCameraZoom = 5;

    private bool ended;

    protected override void OnCreate()
    {
        base.OnCreate();
        main = Camera.Main;
    }

    public void OnEnter(IState? previousState, Action<IState>? onCompelete)
    {
        Dialog.Say(introDialogTerm);
        forceps?.IntroAnimation();
        tray?.IntroAnimation();
        Deer.instance?.ChangeThronsState(true, 1);
        SetCameraSettings();
    }

    public void OnExit(IState? nextState)
    {
        SetCameraDefaultSettings();
        SoundManager.instance?.PlaySound(endState, Node.Position);
        forceps?.ExitAnimation();
        tray?.ExitAnimation();
    }

    /// <summary>
    /// A thorn has landed in the tray. The step ends once, when every thorn has landed: a thorn caught
    /// while the one before it is still in the air leaves the deer bare before that one lands.
    /// </summary>
    public void OnTrayRecievedThorn(Node thornsParent)
    {
        if (ended || thornsParent.Children.Count > 0 || (tray is not null && tray.InFlight > 0))
        {
            return;
        }

        ended = true;
        TherapyManager.instance?.NextState();
    }

    public void SetCameraSettings()
    {
        if ((main ??= Camera.Main) is not { } camera)
        {
            return;
        }

        defaultCameraPosition = camera.Node.Position;
        defaultCameraZoom = camera.OrthographicSize;
        camera.Node.MoveTo(cameraPosition, 0.5f);
        Tween.To(() => camera.OrthographicSize, size => camera.OrthographicSize = size, cameraZoom, 0.5f);
    }

    public void SetCameraDefaultSettings()
    {
        if ((main ??= Camera.Main) is not { } camera)
        {
            return;
        }

        camera.Node.MoveTo(defaultCameraPosition, 0.5f);
        Tween.To(() => camera.OrthographicSize, size => camera.OrthographicSize = size, defaultCameraZoom, 0.5f);
    }
}
