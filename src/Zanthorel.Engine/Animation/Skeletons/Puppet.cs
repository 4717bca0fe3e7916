using System.Numerics;
using Zanthorel.Engine.Drawing;

namespace Zanthorel.Engine.Animation;

/// <summary>
/// A figure of SVG parts on its node: a <see cref="Skeleton"/> of a skeleton file, the
/// <see cref="AnimationState"/> that moves it once a frame, and the drawing of its slots, back to front,
/// as one renderer with one sorting layer and order. Its colour is the whole figure's, so fading it
/// fades every part at once.
/// </summary>
public sealed partial class Puppet : Renderer, IColorTarget, IBoundsSource, IAnimated
{
    private SkeletonData? data;
    private Skeleton? skeleton;
    private AnimationState? state;
    private Color color = Color.White;

    /// <summary>The skeleton file, such as "art/character/character", read when the puppet is made.</summary>
    public string? DataPath { get; set; }

    /// <summary>The skeleton, when given in code rather than by <see cref="DataPath"/>.</summary>
    public SkeletonData? Data
    {
        get => data;
        set
        {
            data = value;
            if (Created)
            {
                Build();
            }
        }
    }

    /// <summary>The skin worn from the start; only the default skin when none.</summary>
    public string? StartSkin { get; set; }

    /// <summary>The animation set on track 0 from the start, if any.</summary>
    public string? StartAnimation { get; set; }

    public bool StartLoop { get; set; } = true;

    /// <summary>How fast the figure moves, on top of its animation state's own scale.</summary>
    public float TimeScale { get; set; } = 1;

    /// <summary>Runs on unscaled time, so a paused game does not hold it.</summary>
    public bool UnscaledTime { get; set; }

    /// <summary>True once the skeleton is built; a puppet whose file is missing has none and draws nothing.</summary>
    public bool HasSkeleton => skeleton is not null;

    public Skeleton Skeleton => skeleton ?? throw new InvalidOperationException($"The puppet on \"{Node.Name}\" has no skeleton.");

    public AnimationState State => state ?? throw new InvalidOperationException($"The puppet on \"{Node.Name}\" has no skeleton.");

    /// <summary>The whole figure's colour: alpha fades every slot.</summary>
    public Color Color
    {
        get => skeleton?.Color ?? color;
        set
        {
            color = value;
            if (skeleton is not null)
            {
                skeleton.Color = value;
            }
        }
    }

    public Bone? FindBone(string name) => skeleton?.FindBone(name);

    /// <summary>Wears a skin by name, puts every slot back to its setup pose and shows it at once.</summary>
    public bool ChangeSkin(string name)
    {
        if (skeleton is null || !skeleton.SetSkin(name))
        {
            return false;
        }

        skeleton.SetSlotsToSetupPose();
        Refresh();
        return true;
    }

    /// <summary>Wears a skin, such as several combined, puts every slot back to its setup pose and shows it at once.</summary>
    public void ChangeSkin(Skin skin)
    {
        if (skeleton is null)
        {
            return;
        }

        skeleton.SetSkin(skin);
        skeleton.SetSlotsToSetupPose();
        Refresh();
    }

    /// <summary>Poses the figure now from its animation state, without moving time on.</summary>
    public void Refresh()
    {
        if (skeleton is null || state is null)
        {
            return;
        }

        state.Apply(skeleton);
        skeleton.UpdateWorldTransform();
    }

    protected internal override void OnCreate()
    {
        if (data is null && DataPath is { } path)
        {
            data = Engine.Animation.LoadSkeleton(path);
        }

        Build();
    }

    protected internal override void OnEnable() => Engine.Animation.Add(this);

    protected internal override void OnDisable() => Engine.Animation.Remove(this);

    protected internal override void OnEnd() => ReleaseDrawing();

    void IAnimated.Advance(float delta, float unscaledDelta)
    {
        if (state is null)
        {
            return;
        }

        state.Update((UnscaledTime ? unscaledDelta : delta) * TimeScale);
        Refresh();
    }

    private void Build()
    {
        ReleaseDrawing();
        if (data is null)
        {
            skeleton = null;
            state = null;
            return;
        }

        skeleton = new Skeleton(data) { Color = color };
        state = new AnimationState(data);
        if (StartSkin is { } skin)
        {
            skeleton.SetSkin(skin);
            skeleton.SetSlotsToSetupPose();
        }

        if (StartAnimation is { } animation)
        {
            state.SetAnimation(0, animation, StartLoop);
        }

        PrepareDrawing(skeleton.Slots.Count);
        Refresh();
    }
}
