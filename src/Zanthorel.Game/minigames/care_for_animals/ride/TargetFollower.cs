using System.Numerics;
using Zanthorel.Engine;
using Zanthorel.Engine.Audio;
using Zanthorel.Engine.Drawing;
using Zanthorel.Engine.Input;
using Zanthorel.Engine.Scenes;
using Zanthorel.Engine.Storage;
using Zanthorel.Engine.Tweens;

namespace Zanthorel.CFA.Truck;

/// <summary>
/// The camera's viewfinder: it circles by itself near the animal being looked for, the child steers it
/// by dragging, and a photograph is taken when it comes onto the animal while the finger is still down.
/// It moves the node the main camera rides on, so the view is what the viewfinder sees.
/// </summary>
public sealed partial class TargetFollower : Component
{
    public Node[] spinAroundPlaceHolders = [];
    public int currentIndex;
    public int maxIndex;
    public List<Node> potentialTargets = [];
    public int TargetsToCaptureCount = 3;
    public float dragSpeed = 15;
    public Vector2 dragOrigin;
    public Tween? spinTweenRef;
    public Node? targetTransform;
    public Node? handMarkerGuide;
    public bool handMarkerGuideTimerOn;
    public bool isMouseClick;
    public Node? ringShutter;
    public AudioClip? shutterFlashSound;
    public Node? cameraFrame;
    public Node? hospitalTransform;
    public float notTouchedTimer = 4;
    public float notTouchedTimerValue = 4;
    public bool AllowCameraMovement = true;
    public int currentTargetNum;
    public PanelManager? slidingPanel;
    public Car2Target? car2target;
    public string sceneStartDialogTerm = "";
    public Template? pictureFrame;
    public Node? pictureFramePlaceHolder;
    public List<int> randomNumbers = [];

    /// <summary>Steering goes no further than this from the orbit point, so the view cannot be dragged off the map.</summary>
    private const float SteerReach = 6;

    /// <summary>How close the middle of the view must come to the animal for the photograph.</summary>
    private const float PhotoReach = 0.2f;

    private const float OrbitStepSeconds = 1;

    /// <summary>The animals photographed so far, in the order of the ride.</summary>
    public int Photographed { get; private set; }

    /// <summary>The viewfinder starts when the opening first switches it on.</summary>
    protected override void OnStart()
    {
        LeaveOutLastCured();
        DrawOrder();
        HideHint();
        StopHintTimer();
        currentIndex = 0;
        maxIndex = spinAroundPlaceHolders.Length - 1;
        if (randomNumbers.Count > 0)
        {
            SetTarget(potentialTargets[randomNumbers[currentTargetNum]]);
        }

        DoMove();
        Dialog.Say(sceneStartDialogTerm);
    }

    protected override void OnFrame()
    {
        if (Pointer.WasPressedThisFrame)
        {
            isMouseClick = true;
        }
        else if (Pointer.WasReleasedThisFrame)
        {
            isMouseClick = false;
        }

        if (!AllowCameraMovement)
        {
            return;
        }

        if (Pointer.WasPressedThisFrame)
        {
            dragOrigin = Pointer.Position;
            spinTweenRef?.Kill();
            StopHintTimer();
            HideHint();
            return;
        }

        if (Pointer.WasReleasedThisFrame)
        {
            spinTweenRef?.Kill();
            if (targetTransform.IsAlive())
            {
                SetTarget(targetTransform!);
            }

            DoMove();
        }

        if (handMarkerGuideTimerOn)
        {
            notTouchedTimer -= Time.Delta;
            if (notTouchedTimer < 0)
            {
                handMarkerGuide?.SetActive(true);
            }
        }
        else if (isMouseClick)
        {
            Steer();
        }
    }

    /// <summary>Puts the orbit near the animal, a random few units off, and looks for that animal.</summary>
    public void SetTarget(Node target)
    {
        var centre = Orbit;
        if (centre is not null)
        {
            var offset = new Vector3(Dice.Range(-3f, 3f), Dice.Range(-3f, 3f), 0);
            centre.Position = target.Position with { Z = centre.Position.Z } + (offset with { Z = 0 });
        }

        targetTransform = target;
    }

    /// <summary>Circles from orbit point to orbit point until stopped; the board slides in first when it is out.</summary>
    public void DoMove()
    {
        if (slidingPanel is not null && !slidingPanel.isPanelInside())
        {
            slidingPanel.MovePanelInsideOfView();
        }

        if (spinAroundPlaceHolders.Length == 0)
        {
            return;
        }

        var point = spinAroundPlaceHolders[Math.Clamp(currentIndex, 0, spinAroundPlaceHolders.Length - 1)].Position;
        spinTweenRef = Node.MoveTo(point with { Z = Node.Position.Z }, OrbitStepSeconds).Ease(Ease.Linear).OnComplete(() =>
        {
            handMarkerGuideTimerOn = true;
            currentIndex = currentIndex >= maxIndex ? 0 : currentIndex + 1;
            DoMove();
        });
    }

    private Node? Orbit => spinAroundPlaceHolders.Length > 0 ? spinAroundPlaceHolders[0].Parent : null;

    private void Steer()
    {
        if (spinAroundPlaceHolders.Length == 0)
        {
            return;
        }

        var d = (Pointer.Position - dragOrigin) / new Vector2(Screen.Width, Screen.Height);
        var orbitPoint = spinAroundPlaceHolders[Math.Clamp(currentIndex, 0, spinAroundPlaceHolders.Length - 1)].Position;
        var next = Node.Position + (new Vector3(d.X, d.Y, 0) * Time.Delta * dragSpeed);

        // At the edge of its reach the view goes no further out, but a finger that turns back brings it in
        // again: the view must not stay stuck under a finger that is still held down.
        var reach = Flat(next - orbitPoint);
        if (reach >= SteerReach && reach >= Flat(Node.Position - orbitPoint))
        {
            return;
        }

        Node.Position = next;
        if (targetTransform.IsAlive() && Flat(Node.Position - targetTransform!.Position) < PhotoReach && isMouseClick)
        {
            TakePhotograph();
        }
    }

    private static float Flat(Vector3 v) => new Vector2(v.X, v.Y).Length();

    /// <summary>The animal cured last stays at home: it is not offered on this ride.</summary>
    private void LeaveOutLastCured()
    {
        var cured = Store.GetInt(Constants.LastCureAnimal, -1);
        if (!Store.HasKey(Constants.LastCureAnimal) || cured < 0 || cured >= potentialTargets.Count)
        {
            return;
        }

        potentialTargets[cured].SetActive(false);
        potentialTargets.RemoveAt(cured);
    }

    /// <summary>A random order of every findable animal: draws until each index is in once.</summary>
    private void DrawOrder()
    {
        randomNumbers = [];
        while (randomNumbers.Count < potentialTargets.Count)
        {
            var drawn = Dice.Range(0, potentialTargets.Count);
            if (!randomNumbers.Contains(drawn))
            {
                randomNumbers.Add(drawn);
            }
        }
    }

    private void StopHintTimer()
    {
        handMarkerGuideTimerOn = false;
        notTouchedTimer = notTouchedTimerValue;
    }

    private void HideHint() => handMarkerGuide?.SetActive(false);
}
