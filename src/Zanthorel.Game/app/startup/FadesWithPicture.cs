using Zanthorel.Engine;
using Zanthorel.Engine.UI;

/// <summary>Makes everything on a picture fade as the picture does, so a fade of the picture alone takes its children along.</summary>
public sealed class FadesWithPicture : Component
{
    private UiImage? picture;
    private UiGroup? group;

    protected override void OnCreate()
    {
        picture = GetComponent<UiImage>();
        group = GetComponent<UiGroup>();
        Follow();
    }

    protected override void OnLateFrame() => Follow();

    private void Follow()
    {
        if (picture is not null && group is not null)
        {
            group.Alpha = picture.Color.A;
        }
    }
}
