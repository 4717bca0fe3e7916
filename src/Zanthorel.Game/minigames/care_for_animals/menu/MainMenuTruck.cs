using System.Numerics;
using Korvex.Utility;
using Zanthorel.Engine;
using Zanthorel.Engine.Audio;
using Zanthorel.Engine.Drawing;
using Zanthorel.Engine.Storage;
using Zanthorel.Engine.Tweens;

/// <summary>
/// The truck that brings the animals into the ward after a ride, and a cured animal to its herd: it
/// drives in from the left, waits while it carries anything, and drives off to the right.
/// </summary>
public sealed class MainMenuTruck : Singleton<MainMenuTruck>
{
    /// <summary>The truck's pictures, one for each <see cref="TruckColor"/>.</summary>
    public Sprite?[] truckSprites = [];

    /// <summary>The places on the truck's bed, one for each animal it carries.</summary>
    public Node[] truckLocations = [];

    public AudioClip? brakeSound;

    /// <summary>The engine's rumble as the truck drives in or off.</summary>
    public AudioClip? driveSound;

    public bool isTruckInScene;

    public Camera? mainCamera;

    public SpriteRenderer? truckImage;

    protected override void OnCreate()
    {
        base.OnCreate();
        mainCamera = Camera.Main;
    }

    protected override void OnStart()
    {
        if (truckSprites.Length == 0 || truckImage is null)
        {
            return;
        }

        var stored = Store.GetInt(Zanthorel.CFA.Constants.LastSelectedTruck, -1);
        truckImage.Sprite = stored >= 0 && stored < truckSprites.Length
            ? truckSprites[stored]
            : truckSprites[Dice.Range(0, truckSprites.Length)];
    }

    /// <summary>A copy of each template on the place of the same number, then the drive in.</summary>
    public void LoadMenuItems(IReadOnlyList<Zanthorel.CFA.MenuItem> menuItems)
    {
        for (var i = 0; i < menuItems.Count && i < truckLocations.Length; i++)
        {
            var copy = Zanthorel.Engine.Node.Clone(menuItems[i].Node, truckLocations[i]);
            copy.SetActive(true);
            copy.LocalPosition = menuItems[i].correctPos;
        }

        TruckIntroAnimation();
    }

    /// <summary>Cured animals already in the scene go on the bed at their own offset, then the drive in.</summary>
    public void LoadMenuItems(IReadOnlyList<Zanthorel.CFA.AnimalUnleashItem> animals)
    {
        for (var i = 0; i < animals.Count && i < truckLocations.Length; i++)
        {
            animals[i].Node.SetParent(truckLocations[i], keepWorldPose: false);
            animals[i].Node.LocalPosition = animals[i].localPos;
        }

        TruckIntroAnimation();
    }

    public void TruckIntroAnimation()
    {
        isTruckInScene = true;
        SoundManager.instance?.PlaySound(driveSound, Node.Position);
        Node.MoveXTo(0, 3).Ease(Ease.OutSine).OnComplete(() => SoundManager.instance?.PlaySound(brakeSound, Node.Position));
    }

    /// <summary>
    /// After an animal has been taken off: from the ward the truck stays while it still carries one, and
    /// the animals count as unloaded; otherwise, or once empty, it drives off.
    /// </summary>
    public void TruckExitAnimation(bool isTruckIntro)
    {
        if (isTruckIntro)
        {
            Store.SetInt(Zanthorel.CFA.Constants.TruckIntro, 0);
            if (CarriesAnything())
            {
                return;
            }
        }

        SoundManager.instance?.PlaySound(driveSound, Node.Position);
        Node.MoveXTo(20, 3).Ease(Ease.InOutBack).OnComplete(() =>
        {
            MoveCameraToDefaultPosition();
            isTruckInScene = false;
        });
    }

    public void MoveCameraToDefaultPosition()
    {
        if (mainCamera is not { } camera || !camera.IsAlive())
        {
            return;
        }

        camera.Node.MoveTo(new Vector3(0, 0, -10), 1);
        Tween.To(() => camera.OrthographicSize, size => camera.OrthographicSize = size, 5, 1).For(camera);
    }

    // A truck place counts while it holds an animal; a place whose animal was taken is destroyed.
    private bool CarriesAnything() => truckLocations.Any(location => location.IsAlive() && location.Children.Count > 0);
}
