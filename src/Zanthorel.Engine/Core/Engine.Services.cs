using Zanthorel.Engine.Audio;
using Zanthorel.Engine.Drawing;
using Zanthorel.Engine.Input;
using Zanthorel.Engine.Physics;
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

    public AudioSystem Audio { get; private set; } = null!;

    /// <summary>Text settings of the run, such as whether digits are drawn as Persian digits.</summary>
    public TextSystem Text { get; private set; } = null!;

    /// <summary>The player's key-value store.</summary>
    public PreferenceStore Store { get; private set; } = null!;

    /// <summary>The app's configuration: packed, overridden by the data folder and the environment.</summary>
    public AppSettings Settings { get; private set; } = null!;

    /// <summary>The packed content by path.</summary>
    public ResourceLibrary Resources { get; private set; } = null!;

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
        Audio = new AudioSystem(this);
        Text = new TextSystem(this);
        Store = new PreferenceStore(this);
    }

    private void UpdateServices()
    {
        Tweens.Update();
        Audio.Update();
    }

    private void FixedStepServices()
    {
    }

    private void Draw() => Drawing.DrawFrame();

    private void EndServicesFrame()
    {
        Input.EndFrame();
        Store.Tick();
    }

    private void CloseServices()
    {
        Tweens.KillAll();
        Audio.Close();
        Store.Flush();
    }
}
