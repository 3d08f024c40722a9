/*
 * Shows one cat's entry in the gallery, and makes, plays and hides that cat's scene. A click on a
 * played cat goes to the panel's ShowGallery, which calls back to the one here; a click on another
 * cat closes the gallery and sends the player to the hall to find it. The scene is instantiated
 * once, by KeepSceneReady or by the first showing, and then reused. Its animation runs as a
 * routine of the panel, and HideGallery has to stop it, for the clips of the garden scene repeat
 * without end.
 */
using static Purrlour.Game.MiniGameType;
using static Purrlour.Game.SoundType;

namespace Purrlour.Game;

/// <summary>A cat's entry in the gallery's overview. It owns that cat's lofi scene.</summary>
public sealed class UI_GP_OpusItem : Component, IHoverable
{
    public MiniGameType miniGameType;
    public Template galleryObj = null!;

    // Found on first use: a scene may be readied before the gallery has ever been shown.
    private UI_GalleryPanel galleryPanel => field ??= Node.GetAbove<UI_GalleryPanel>()!;
    private Image preImg = null!;
    private Button btn = null!;
    private Label titleText = null!;
    private Routine? showGalleryCoro;
    private int audioId;

    /// <summary>The scene, from its first showing on.</summary>
    public Node? galleryTf { get; private set; }

    public void UpdateView()
    {
        titleText.SetTextEx(LocalizationConfig.Instance.Get($"galleryTitle_{miniGameType}"));
        preImg.Greyscale = !CatInfo.IsPlayed(miniGameType);
        preImg.Color = preImg.Greyscale ? galleryPanel.greyMat : Color.White;
    }

    /// <param name="isTransition">Makes an entrance, as after a visit, and only then offers the close button.</param>
    public void ShowGallery(bool isTransition)
    {
        galleryTf ??= MakeScene(active: null);
        // Started on the panel, not on this entry, so HideGallery must stop it through the panel
        // too.
        showGalleryCoro = galleryPanel.StartRoutine(ShowGalleryAnim(galleryTf, isTransition));
    }

    // A played cat's scene is made, hidden, while the pointer is over its entry, and its art painted and kept, so that
    // a click opens it without waiting for its art.
    void IHoverable.OnHoverEnter()
    {
        if (CatInfo.IsPlayed(miniGameType))
            KeepSceneReady();
    }

    void IHoverable.OnHoverLeave() => LetGoSceneReady();

    /// <summary>Makes the scene, hidden, and has its art made and kept until it is shown.</summary>
    public void KeepSceneReady()
    {
        galleryTf ??= MakeScene(active: false);
        // A scene that is already showing is left alone, since the flag serves hidden ones.
        if (!galleryTf.Active)
            galleryTf.KeepsArtReady = true;
    }

    public void LetGoSceneReady() => galleryTf?.KeepsArtReady = false;

    public void HideGallery()
    {
        galleryPanel.StopRoutine(showGalleryCoro);
        galleryTf?.Hide();
        // The id is set only for TravelerCat, whose fire sound loops and would otherwise outlast
        // the scene.
        AudioManager.Instance.StopSound(audioId);
    }

    protected override void OnCreate()
    {
        preImg = Node.FindInChild<Image>("preImg");
        titleText = Node.FindInChild<Label>("titleText");
        btn = Node.Get<Button>()!;
        btn.Clicked += OnClick;
    }

    private void OnClick()
    {
        MyFlurry.LogEvent($"{CatInfo.Of(miniGameType)?.Word}lofi的点击次数");
        DontDestory.Instance.PlayClickSound();
        if (CatInfo.IsPlayed(miniGameType))
        {
            galleryPanel.ShowGallery(this, isTransition: false);
            return;
        }

        // Set before the search starts, because FindTargetCat takes no argument.
        MyGlobal.TargetCat = miniGameType;
        if (MyGlobal.Instance.activeRoomType == RoomNameType.HallRoom)
            MyGlobal.Instance.activeRoom_Tf!.Get<HallRoom>()!.FindTargetCat();
        else
            DontDestory.Instance.LoadScene(RoomNameType.HallRoom, inOrOut: true);
        galleryPanel.ClosePanel();
    }

    private Node MakeScene(bool? active)
    {
        Node scene = galleryObj.Instantiate(galleryPanel.galleryPar, active);
        (scene.LocalScale, scene.LocalPosition) = (Vector3.One, Vector3.Zero);
        return scene;
    }

    private IEnumerator<Wait> ShowGalleryAnim(Node scene, bool isTransition)
    {
        // Without an entrance the close button is offered at once; with one, FadeIn offers it when
        // its tween completes.
        if (!isTransition)
            galleryPanel.OfferClose();
        scene.Show();
        // A type that CatInfo does not list still has its scene shown, but gets no music and no
        // clip from here.
        if (CatInfo.Of(miniGameType) is not { } cat)
            yield break;

        Skeleton skGra = scene.GetBelow<Skeleton>()!;
        AudioManager.Instance.PlayMusic(cat.LofiMusic);
        if (miniGameType is TravelerCat)
            audioId = AudioManager.Instance.PlaySound(lofi_bonfireBurns, loop: true);

        // The garden has an entrance of its own and three clips in turn instead of one looping
        // clip, so it skips the steps below.
        if (miniGameType is GardenerCat)
        {
            yield return Wait.For(PlayGarden(scene, skGra, isTransition));
            yield break;
        }

        if (isTransition)
            yield return Wait.For(MakeEntrance(skGra));
        // The entrance clips play once, and this loop takes over from them. TravelerCat enters
        // with "moren", which is the loop of the others, and so loops "moren2".
        skGra.Play(miniGameType is TravelerCat ? "moren2" : "moren", loop: true);
    }

    private IEnumerator<Wait> PlayGarden(Node scene, Skeleton skGra, bool isTransition)
    {
        // The scene is reused, and a showing that was cut short may have left the box part of the
        // way, so its tween is ended and its position reset.
        Box box = scene.Get<Box>()!;
        box.KillTweens();
        box.Y = 0;
        if (isTransition)
        {
            foreach (Image image in scene.GetAllBelow<Image>())
            {
                image.Alpha = 0;
                image.TweenAlpha(1, 1, Ease.Linear);
            }

            FadeIn(skGra, from: 0, seconds: 1);
            // The tween runs from -1700 to the position the box has now, which is why Y is set to
            // 0 first. It takes 5 seconds, while FadeIn offers the close button after 1.
            box.TweenY(-1700, 5, Ease.Linear).From();
        }

        // Only stopping the routine, as HideGallery does, ends this loop.
        while (true)
        {
            yield return skGra.Play("1");
            yield return skGra.Play("2");
            yield return skGra.Play("3");
        }
    }

    /// <summary>
    /// Waits for the entrance clips, not for the fade. StarCat, CoderCat and AstronomyCat have no
    /// case below, so for them this ends at once and their loop begins while the 2-second fade is
    /// still running.
    /// </summary>
    private IEnumerator<Wait> MakeEntrance(Skeleton skGra)
    {
        FadeIn(skGra, from: miniGameType is StarCat or CoderCat ? 0.5f : 0, seconds: 2);
        switch (miniGameType)
        {
            case ArtistCat:
                yield return skGra.CutTo("chu");
                break;
            case FisherCat:
                yield return skGra.CutTo("zou");
                break;
            case TravelerCat:
                yield return skGra.CutTo("moren");
                break;
            case HostCat:
                yield return skGra.CutTo("15_4");
                // The second cut waits until "15_4" has ended, and the delays count from that cut:
                // the last sound comes 6 seconds into "15_5".
                yield return skGra.CutTo(
                    "15_5",
                    (e47_pickFlower, 0.5f), (e47_pickFlower, 2), (e47_pickFlower, 3.33f), (e48_flowerInWater, 6));
                break;
        }
    }

    /// <summary>
    /// Sets the starting alpha at once and then fades to full. Its completion is the one place
    /// where an entrance offers the close button, so an entrance that left this out would give the
    /// player no way to close the scene.
    /// </summary>
    private void FadeIn(Skeleton skGra, float from, float seconds)
    {
        skGra.Color = Color.White.WithAlpha(from);
        skGra.TweenAlpha(1, seconds, Ease.Linear).OnComplete(galleryPanel.OfferClose);
    }
}
