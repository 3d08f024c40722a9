/*
 * Connects one cat of the hall to its visit. InitAll subscribes to the pointer events and to the
 * hall's onRefreshUnlock, then works out the lock once; from then on isLocked is a cached answer,
 * renewed when the hall raises that event after a visit. A click on an open cat goes straight to
 * EnterBtnClick, which logs, plays a sound and asks the hall for the visit.
 */
namespace Purrlour.Game;

/// <summary>A cat in the hall: a click visits it or, while it is locked, shows the hint.</summary>
public sealed class MiniGameBtn : MyCollButton
{
    public MiniGameType miniGameType;

    private Skeleton? skAnim_locked, skAnim_unlocked;
    private Tween? scaleTween;
    private int enterAudioId;

    public bool isLocked { get; private set; }

    private HallRoom Hall => Node.GetAbove<HallRoom>()!;

    public override void InitAll()
    {
        OnMouseClick += OnClick;
        Hall.onRefreshUnlock += RefreshUnlock;
        RefreshUnlock();
        OnMouseDown_ += OnEnter;
        OnMouseUp_ += OnOut;
    }

    /// <summary>A cat is open if it is the first, has been played, or follows one that has.</summary>
    public bool DecLocked()
    {
        int place = HallRoom.catUnlockSequence.IndexOf(miniGameType);
        // With neither cat 2 nor cat 3 played, place 3 is locked; playing cat 2 opens it. Place 0
        // stops at the first test, so place - 1 is never negative.
        return place > 0 && !CatInfo.IsPlayed(miniGameType) && !CatInfo.IsPlayed(HallRoom.catUnlockSequence[place - 1]);
    }

    public void RefreshUnlock()
    {
        skAnim_locked = Node.FindInChild<Skeleton>("skAnim_locked");
        skAnim_unlocked = Node.FindInChild<Skeleton>("skAnim_unlocked");
        bool isStranger = !HallRoom.catUnlockSequence.Contains(miniGameType);
        // DecLocked answers false for a type outside the sequence (place -1), so strangers must be
        // locked separately.
        isLocked = isStranger || DecLocked();
        if (isStranger)
        {
            skAnim_locked?.Color = new Color(0.5f, 0.5f, 0.5f);
            canClick = false;
        }

        skAnim_locked?.Node.Active = isLocked;
        skAnim_unlocked?.Node.Active = !isLocked;
    }

    public void EnterBtnClick()
    {
        if (CatInfo.Of(miniGameType) is { Word: var word })
        {
            MyFlurry.LogEvent($"{word}的点击次数");
            if (!HallRoom.ClickedMiniGame.Contains(miniGameType))
            {
                MyFlurry.LogEvent($"第一次点{word}");
                HallRoom.ClickedMiniGame.Add(miniGameType);
            }
        }

        AudioManager.Instance.PlaySound(SoundType.chooseACat);
        Hall.CreatCatCare(miniGameType);
    }

    public void OnEnter()
    {
        // Strangers are always locked, so they never reach the voice lookup below.
        if (isLocked || !GameUI.Instance.eventSystem.Enabled || DontDestory.IsPointerHitUI(World.Input.PointerPosition))
            return;

        AudioManager.Instance.StopSound(enterAudioId);
        enterAudioId = AudioManager.Instance.PlaySound(CatInfo.Of(miniGameType)!.Voice);
        GrowTo(1.1f);
    }

    public void OnOut()
    {
        if (!isLocked)
            GrowTo(1);
    }

    private void OnClick()
    {
        // The panel's test button receives EnterBtnClick, so it starts this cat's visit even while
        // locked.
        if (isLocked)
            Hall.unlockHintPanel.ShowPanel(EnterBtnClick);
        else
            EnterBtnClick();
    }

    private void GrowTo(float scale)
    {
        // A quick release would otherwise leave two tweens driving the same scale.
        scaleTween?.Kill();
        scaleTween = Node.TweenScale(scale, 0.1f);
    }
}
