using Zanthorel.Engine.Animation;
using Zanthorel.Engine.Audio;
using Zanthorel.Engine.Drawing;
using Zanthorel.Engine.Input;
using Zanthorel.Engine.Localization;
using Zanthorel.Engine.Net;
using Zanthorel.Engine.Physics;
using Zanthorel.Engine.Platform;
using Zanthorel.Engine.Resources;
using Zanthorel.Engine.Storage;
using Zanthorel.Engine.Text;
using Zanthorel.Engine.Tweens;
using Zanthorel.Engine.UI;

namespace Zanthorel.Engine;

public sealed partial class Engine
{
    /// <summary>Pointer, touches and keys of this frame.</summary>
    public InputSystem Input { get; private set; } = null!;

    /// <summary>Cameras and everything they draw.</summary>
    public DrawingSystem Drawing { get; private set; } = null!;

    /// <summary>Colliders and the point, circle and ray tests against them.</summary>
    public PhysicsSystem Physics { get; private set; } = null!;

    public TweenSystem Tweens { get; private set; } = null!;

    /// <summary>Canvases, interface layout, interface pointer events and the focused field.</summary>
    public UiSystem Ui { get; private set; } = null!;

    /// <summary>Clips, state machines, timelines and puppets, moved on once a frame after the tweens.</summary>
    public AnimationSystem Animation { get; private set; } = null!;

    public AudioSystem Audio { get; private set; } = null!;

    /// <summary>Text settings of the run, such as whether digits are drawn as Persian digits.</summary>
    public TextSystem Text { get; private set; } = null!;

    /// <summary>The player's key-value store.</summary>
    public PreferenceStore Store { get; private set; } = null!;

    /// <summary>The app's configuration: packed, overridden by the data folder and the environment.</summary>
    public AppSettings Settings { get; private set; } = null!;

    /// <summary>The packed content by path.</summary>
    public ResourceLibrary Resources { get; private set; } = null!;

    /// <summary>Languages, terms and their spoken clips.</summary>
    public LocalizationSystem Localization { get; private set; } = null!;

    /// <summary>Web requests, answered on the frame thread.</summary>
    public WebSystem Web { get; private set; } = null!;

    /// <summary>Bundles of content: packed, and downloaded from a bundle server when one is set.</summary>
    public BundleSystem Bundles { get; private set; } = null!;

    /// <summary>Browser, sharing, toasts, keeping the screen on, reachability and the log console.</summary>
    public DeviceServices Device { get; private set; } = null!;

    private void CreateServices()
    {
        // First, so that the other services can register their loaders and read their settings.
        Settings = new AppSettings(Platform.ContentFolder, Platform.DataFolder);
        Resources = new ResourceLibrary(this);
        Drawing = new DrawingSystem(this);
        Physics = new PhysicsSystem(this);
        Input = new InputSystem(this);
        Ui = new UiSystem(this);
        Tweens = new TweenSystem(this);
        Animation = new AnimationSystem(this);
        Audio = new AudioSystem(this);
        Text = new TextSystem(this);
        Store = new PreferenceStore(this);
        Localization = new LocalizationSystem(this);
        Web = new WebSystem(this);
        Bundles = new BundleSystem(this);
        Device = new DeviceServices(this);
    }

    /// <summary>Before the frame's game code: what arrived from other threads since the last frame.</summary>
    private void BeginServicesFrame()
    {
        Web.Update();
        Bundles.Update();
    }

    private void UpdateServices()
    {
        Tweens.Update();
        Animation.Update();
        Audio.Update();
        Device.Update();
    }

    private void FixedStepServices() => Physics.Step(Clock.FixedDelta);

    private void Draw() => Drawing.DrawFrame();

    private void EndServicesFrame()
    {
        Input.EndFrame();
        Store.Tick();
    }

    private void CloseServices()
    {
        Tweens.KillAll();
        Web.Close();
        Device.Close();
        Audio.Close();
        Drawing.Close();
        Store.Flush();
    }
}
