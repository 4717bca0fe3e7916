using System.Numerics;
using Zanthorel.Engine;
using Zanthorel.Engine.Drawing;
using Zanthorel.Engine.Tweens;
using Zanthorel.Engine.UI;

/// <summary>
/// The row of round bullets in the top bar, one a round, lit one by one as rounds end. Its children are
/// the bullets; they persist from run to run and grow to the largest round count seen, the extra ones hidden.
/// </summary>
public sealed class ZanthorelBulletProgressBar : Component
{
    /// <summary>Side of a new bullet in canvas units.</summary>
    public float bulletSize = 52;

    public Sprite? bulletOffImage;

    public Sprite? bulletOnImage;

    /// <summary>The bullets in use, in child order.</summary>
    public List<UiImage> activatedBullets = [];

    /// <summary>Index in <see cref="activatedBullets"/> of the last lit bullet; -1 when none is lit.</summary>
    public int lastOnBulletIndex = -1;

    /// <summary>Sets up <paramref name="bulletCount"/> unlit bullets, making or hiding children as needed.</summary>
    public void Initialize(int bulletCount)
    {
        lastOnBulletIndex = -1;
        var children = Node.ChildCount;
        for (var i = children; i < bulletCount; i++)
        {
            GenerateBullet();
        }

        for (var i = children; i > bulletCount; i--)
        {
            DestroyBullet();
        }

        activatedBullets.Clear();
        for (var i = 0; i < bulletCount; i++)
        {
            var bullet = Node.GetChild(i);
            bullet.SetActive(true);
            var image = ImageOf(bullet);
            image.Sprite = bulletOffImage;
            activatedBullets.Add(image);
        }
    }

    /// <summary>Lights the next bullet; nothing once every bullet in use is lit.</summary>
    public void ActivateBullet()
    {
        if (activatedBullets.Count == 0 || lastOnBulletIndex + 1 == activatedBullets.Count)
        {
            return;
        }

        lastOnBulletIndex++;
        var image = activatedBullets[lastOnBulletIndex];
        image.Sprite = bulletOnImage;
        var id = "Bullet" + image.Node.Id;
        Tweening.Kill(id, complete: true);
        image.Node.PunchScale(new Vector3(0.35f, 0.35f, 0), 0.35f, 6, 1).Id(id);
    }

    /// <summary>Lights every remaining bullet in use.</summary>
    public void ActivateAllBullets()
    {
        while (activatedBullets.Count > 0 && lastOnBulletIndex + 1 < activatedBullets.Count)
        {
            ActivateBullet();
        }
    }

    /// <summary>Every child bullet, shown or hidden, back to unlit; the last lit index stays until the next set-up.</summary>
    public void ResetValue()
    {
        activatedBullets.Clear();
        foreach (var bullet in Node.Children)
        {
            var image = ImageOf(bullet);
            image.Sprite = bulletOffImage;
            activatedBullets.Add(image);
        }
    }

    /// <summary>A new unlit bullet at the end of the row, named by its place.</summary>
    public void GenerateBullet()
    {
        var bullet = new Node("Bullet " + (Node.ChildCount + 1), Node) { LocalPosition = Vector3.Zero, LocalScale = Vector3.One, Layer = Node.Layer };
        bullet.Add(new UiRect { SizeDelta = new Vector2(bulletSize, bulletSize) });
        bullet.Add(new UiImage { Sprite = bulletOffImage, PreserveAspect = true, RaycastTarget = false });
    }

    /// <summary>Hides the last bullet still shown.</summary>
    public void DestroyBullet()
    {
        if (GetLastActiveBullet() is { } bullet)
        {
            ImageOf(bullet).Sprite = bulletOffImage;
            bullet.SetActive(false);
        }
    }

    /// <summary>The last child that is shown, or none.</summary>
    public Node? GetLastActiveBullet()
    {
        for (var i = Node.ChildCount - 1; i >= 0; i--)
        {
            if (Node.GetChild(i).ActiveSelf)
            {
                return Node.GetChild(i);
            }
        }

        return null;
    }

    private static UiImage ImageOf(Node bullet) => bullet.GetComponent<UiImage>() ?? bullet.Add(new UiImage { PreserveAspect = true, RaycastTarget = false });
}
