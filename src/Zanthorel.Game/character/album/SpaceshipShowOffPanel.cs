/*
 * Shows the chosen spaceship large so that it can be decorated, then reports a yes or a no to the
 * list panel that opened it. IntroAnimation creates the preview, grows it and only then connects
 * the buttons; Accept and Cancel destroy the preview and call ExitAnimation, which disconnects
 * them. The preview stands in the scene outside this panel's node, so scaling the panel away does
 * not remove it. The chosen row, the preview, the rays and the glow sound are held in fields
 * between the two animations.
 */
using System.Numerics;
using Korvex.Utility;
using Zanthorel.Engine;
using Zanthorel.Engine.Audio;
using Zanthorel.Engine.Drawing;
using Zanthorel.Engine.Localization;
using Zanthorel.Engine.Tweens;
using Zanthorel.Engine.UI;
using Zanthorel.Spaceship.Sticker;

/// <summary>
/// The try-on panel of the spaceship list: the chosen spaceship large under turning light rays, with a
/// glow, the stickers to decorate it, and a yes and a no. Yes stores its stickers and equips it.
/// </summary>
public sealed class SpaceshipShowOffPanel : Singleton<SpaceshipShowOffPanel>
{
    public Template? showOffLightPrefab;

    public Node? dimGameObject;

    public ZanthorelButton? acceptButton;

    public ZanthorelButton? cancelButton;

    public AudioClip? acceptButtonClickSound;

    public AudioClip? glowingSoundEffect;

    public Vector3 previewSpaceshipSpawn;

    /// <summary>The panel's canvas, whose layer the preview draws in.</summary>
    public UiCanvas? canvas;

    /// <summary>
    /// The looping glow sound, set once the preview has grown; ExitAnimation needs it to stop the
    /// loop.
    /// </summary>
    public AudioSource? glowingAudioSource;

    public SpaceshipSelectPanel? spaceshipSelectPanel;

    public SpaceShipManager.SpaceShipItemData? data;

    public LightFlash? showOffLight;

    public float dimImageAlpha;

    public Node? spaceshipPreviewInstance;

    public Vector3 defaultImageScale = Vector3.One;

    /// <summary>The preview being decorated while the panel is open; none otherwise.</summary>
    public Node? PreviewSpaceship => spaceshipPreviewInstance.IsAlive() ? spaceshipPreviewInstance : null;

    /// <summary>
    /// The dim node starts switched off, so the search has to include inactive nodes.
    /// </summary>
    private UiImage? DimImage => dimGameObject?.GetComponentInChildren<UiImage>(includeInactive: true);

    protected override void OnCreate()
    {
        base.OnCreate();
        // Remembered before anything fades it: ExitAnimation leaves the image at alpha 0, so its
        // own colour cannot tell a later opening how dark to go.
        dimImageAlpha = DimImage?.Color.A ?? 0;
        if (acceptButton is not null)
        {
            // The clip is optional; without one the button keeps the sound it already has.
            acceptButton.clickSound = acceptButtonClickSound ?? acceptButton.clickSound;
        }
    }

    public void IntroAnimation(SpaceShipManager.SpaceShipItemData data, SpaceshipSelectPanel spaceshipSelectPanel)
    {
        Node.ScaleTo(1, 0.3f).Ease(Ease.OutBack);
        this.spaceshipSelectPanel = spaceshipSelectPanel;
        this.data = data;
        CreatePreview(data);
        StickerListHandler.instance?.StartAnimation();
        StickerListHandler.instance?.InitializeList();
        // New rays are made only when the scene has none to be found, so two sets do not turn at
        // once.
        if (World.Find<LightFlash>() is null && showOffLightPrefab is not null)
        {
            showOffLight = showOffLightPrefab.Instantiate(Node).GetComponent<LightFlash>();
            showOffLight?.Node.SetAsFirstSibling();
        }

        DimImage?.FadeTo(dimImageAlpha, 0.1f);
        dimGameObject?.SetActive(true);
        showOffLight?.IntroAnimation();
        // The buttons are connected only when the 0.3 second growth ends, so a tap on yes or no
        // before that neither accepts nor cancels.
        spaceshipPreviewInstance?.ScaleTo(defaultImageScale, 0.3f).Ease(Ease.OutBack).OnComplete(() =>
        {
            glowingAudioSource = SoundManager.instance?.PlaySound(glowingSoundEffect, previewSpaceshipSpawn, 0, loop: true);
            SoundManager.instance?.PlaySound(Terms.Clip("Album.TryOn", optional: true), previewSpaceshipSpawn, 0, false, SoundType.Dialog);
            SetUpButtons();
            showOffLight?.Play();
        });
    }

    public void ExitAnimation(Action? OnCompleted)
    {
        // Coming first, this keeps a second tap during the half-second exit from accepting or
        // cancelling again. SetUpButtons adds listeners at each opening, so without the removal a
        // second opening would run Accept twice for one tap.
        acceptButton?.RemoveAllClickListeners();
        cancelButton?.RemoveAllClickListeners();
        showOffLight?.Stop();
        showOffLight?.ExitAnimation(doDestroy: true);
        showOffLight = null;
        StickerListHandler.instance?.ExitAnimation();
        DimImage?.FadeTo(0, 0.5f).OnComplete(() => dimGameObject?.SetActive(false));
        Node.ScaleTo(0, 0.5f).Ease(Ease.InBack)
            .OnStart(() => SoundManager.instance?.StopLoopingSound(glowingAudioSource))
            .OnComplete(() => OnCompleted?.Invoke());
    }

    /// <summary>Removes every light-ray effect of the scene.</summary>
    public void DestroyAllLightsInScene()
    {
        // .NET throws InvalidOperationException when a collection changes while it is being
        // walked. It is logged and ends the loop, so SpaceshipSelectPanel.ClosePanel, which calls
        // this first, still goes on to close.
        try
        {
            foreach (var light in World.FindAll<LightFlash>(includeInactive: true))
            {
                World.Destroy(light.Node);
            }
        }
        catch (InvalidOperationException exception)
        {
            Log.Error(exception.Message);
        }
    }

    private void CreatePreview(SpaceShipManager.SpaceShipItemData row)
    {
        if (row.spaceshipPreviewPrefab is not { } template)
        {
            return;
        }

        var preview = template.Instantiate(null, previewSpaceshipSpawn);
        preview.LocalEuler = Vector3.Zero;
        if (preview.GetComponentInChildren<StickerManager>(includeInactive: true) is { } stickers)
        {
            // The id is in place before the preview is switched on below, and Accept later saves
            // through the sticker manager of this same preview.
            stickers.SpaceshipSaveID = row.spaceshipStickerSaveID;
        }

        // Must be read before the scale is set to zero, since IntroAnimation grows the preview
        // back to this value.
        defaultImageScale = preview.LocalScale;
        preview.LocalScale = Vector3.Zero;

        // The whole preview draws as one in the panel's layer, just above the panel, so its stickers keep their order inside its mask.
        preview.Add(new SortingGroup { SortingLayer = canvas?.SortingLayer ?? "UI", SortingOrder = (canvas?.SortingOrder ?? 0) + 1 });
        preview.SetActive(true);
        spaceshipPreviewInstance = preview;
    }

    private void SetUpButtons()
    {
        if (acceptButton is not null)
        {
            acceptButton.WaitForSoundEffectBeforeClick = false;
            acceptButton.AddClickListener(Accept);
        }

        cancelButton?.AddClickListener(Cancel);
    }

    private void Accept()
    {
        var row = data;
        // Has to come before DestroyPreview, because the sticker manager is part of the preview.
        PreviewSpaceship?.GetComponentInChildren<StickerManager>()?.SaveStickers();
        DestroyPreview();
        if (row is not null)
        {
            spaceshipSelectPanel?.OnSpaceShipVerified(row);
        }

        ExitAnimation(null);
    }

    private void Cancel()
    {
        var row = data;
        DestroyPreview();
        // Nothing is saved on this path. The list gets its close button and blocker back only
        // after the 0.5 second exit, when this panel has shrunk away.
        ExitAnimation(() =>
        {
            if (row is not null)
            {
                spaceshipSelectPanel?.OnSpaceShipVerifyCanceled(row);
            }
        });
    }

    private void DestroyPreview()
    {
        World.DestroyNow(spaceshipPreviewInstance);
        spaceshipPreviewInstance = null;
    }
}
