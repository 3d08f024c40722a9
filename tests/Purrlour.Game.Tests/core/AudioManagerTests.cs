/*
 * Drives the audio manager tick by tick and checks ids, source reuse, delays, volume and music
 * fades. PlaySound hands out a rising id and a source from SourceItems. When a sound ends or is
 * stopped, its item keeps the id for three more frames, then shows -1 and can serve the next
 * sound. Times are counted at 60 ticks a second, so the half-second Beep clip lasts 30 ticks.
 */
namespace Purrlour.Game.Tests;

public sealed class AudioManagerTests : RoomTest
{
    private const SoundType Beep = SoundType.skipBtn;

    private static AudioSource Music => Audio.musicAudioSource;

    [Fact]
    public void ASoundCallsBackAtItsEndAndKeepsItsIdThreeFramesLonger()
    {
        int ended = 0, id = Audio.PlaySound(Beep, () => ended++);
        Assert.Equal(30, TickUntil(() => ended > 0));
        Assert.Equal(3, TickUntil(() => !Audio.IsPlaying(id)));

        // Ids count on while sources are reused: the second sound gets id 2, yet there is still
        // one source. The first callback must not run again when that source finishes its second
        // sound.
        Assert.Equal((1, 2), (id, Audio.PlaySound(Beep)));
        Pass(1);
        Assert.Equal((1, 1), (ended, Audio.SourceItems.Count));
    }

    [Fact]
    public void AStoppedSoundNeitherStartsNorCallsBack()
    {
        int delayed = Audio.PlaySound(Beep, 0.02f), looping = Audio.PlaySound(Beep, loop: true);
        Audio.StopSound(delayed);
        Audio.PlayVoice(Beep, () => Assert.Fail("The first voice was cut off"));
        Audio.PlayVoice(Beep);
        Tick(2);
        // The four sources are the stopped delayed sound, the loop, the voice that was cut off and
        // the voice that replaced it. A new voice stops the one before it without running its
        // callback.
        Assert.Equal([false, true, false, true], Audio.SourceItems.Select(item => item.audioSource.IsPlaying));

        Pass(5);
        Assert.True(Audio.IsPlaying(looping));
        Audio.StopAllSound();
        // Five seconds are many times the clip's length, so only looping explains that it still
        // played. Stopping it frees the id after the usual three frames.
        Assert.Equal(3, TickUntil(() => !Audio.IsPlaying(looping)));
    }

    [Fact]
    public void ASoundStoppedDuringItsDelayDoesNotRestartTheNextOnItsSource()
    {
        Audio.StopSound(Audio.PlaySound(Beep, 0.4f));
        // Three ticks free the source while the stopped sound's delay of 24 ticks has 21 to go. A
        // delay left running would restart the next sound partway through, and its end would come
        // later than tick 30.
        Tick(3);

        bool ended = false;
        Audio.PlaySound(Beep, () => ended = true);
        Assert.Equal((30, 1), (TickUntil(() => ended), Audio.SourceItems.Count));
    }

    [Fact]
    public void StoppingASoundTwiceDoesNotFreeTheNextSoundsSource()
    {
        int first = Audio.PlaySound(Beep);
        Audio.StopSound(first);
        Tick(2);
        // This second stop falls inside the three frames before the source is freed. If it queued
        // another release, that would hit the loop that takes over the source, and StopSound(loop)
        // would no longer find its id.
        Audio.StopSound(first);
        Tick();
        int loop = Audio.PlaySound(Beep, loop: true);
        Pass(1);

        Audio.StopSound(loop);
        Assert.False(Assert.Single(Audio.SourceItems).audioSource.IsPlaying);
    }

    [Fact]
    public void SwitchingSoundOffAlsoSilencesWhatIsPlayingOrWaiting()
    {
        Audio.PlaySound(Beep);
        Audio.PlaySound(Beep, 0.1f);
        Audio.ChangeSoundVolume(0);
        Audio.PlaySound(Beep);
        Pass(0.2f);
        // The three sources cover a sound already playing, one still in its delay of 6 ticks and
        // one requested after the switch.
        Assert.Equal([0, 0, 0], Audio.SourceItems.Select(item => item.audioSource.Volume));
    }

    [Fact]
    public void IdleSourcesBeyondTheFirstTenAreCleanedUp()
    {
        for (int i = 0; i < 13; i++)
            Audio.PlaySound(Beep, loop: i == 11);
        Pass(31);
        // Thirteen sources exist and the twelfth loops under id 12. After 31 seconds ten idle
        // sources remain with id -1, the two other idle ones are gone, and the loop is kept
        // although it stands beyond the tenth place.
        Assert.Equal([.. Enumerable.Repeat(-1, 10), 12], Audio.SourceItems.Select(item => item.audioId));
    }

    [Fact]
    public void MeowsGoRoundAndASoundWithoutAClipOnlyWarns()
    {
        for (int i = 0; i < 9; i++)
            Audio.PlayMaoJiao();

        // Eight sounds take turns, so the ninth call is back at 86. None has a clip here, and each
        // call logs one message and creates no source.
        Assert.Equal(
            ((int[])[86, 87, 88, 132, 138, 139, 119, 120, 86]).Select(id => $"{(SoundType)id}声音不存在"),
            Logged.Select(entry => entry.Message));
        Assert.Equal((-1, 0), (Audio.PlaySound(SoundType.none), Audio.SourceItems.Count));
    }

    [Fact]
    public void ALimitedVoicePlaysThreeTimesEver()
    {
        Boot();
        Assert.All([1, 2, 3], id => Assert.Equal(id, Audio.PlayVoice_limitTimes(Beep)));
        GoTo(RoomNameType.HallRoom);

        Boot();
        bool calledBack = false;
        // The count survives the second Boot, so this fourth request is refused. It returns -1 but
        // still runs the callback at once, so that a caller waiting for the voice can go on.
        Assert.Equal((-1, true), (Audio.PlayVoice_limitTimes(Beep, () => calledBack = true), calledBack));
    }

    [Theory]
    [InlineData("zh-CN", 2)]
    [InlineData("fr-FR", 0.5f)]
    public void SomeSoundsFollowTheLanguageOfTheLaunch(string locale, float length)
    {
        Platform.Locale = locale;
        // A language is taken only if its file exists, so both files are put in place before the
        // first clip is asked for.
        Files["general/config/binary/langs/Chinese-lang.json"] = "{}";
        Files["general/config/binary/langs/French-lang.json"] = "{}";
        Assert.Equal(length, Audio.GetAudioClip(SoundType.mao)!.Length);
    }

    [Fact]
    public void APlacedSoundIsHeardFromItsXAndItsSourceComesBackPlain()
    {
        AudioSourceItem item = Audio.GetAudioSourceItem(Audio.PlaySound_3D(Beep, new Vector2(7, 3), delay: 0.5f))!;
        // Only the x of the given point is used; its y of 3 is dropped.
        Assert.Equal((new Vector3(7, 0, 0), 1), (item.Node.Position, item.audioSource.SpatialBlend));

        // 30 ticks of delay, 30 of clip and 3 until the id is freed. Position and blend must be
        // reset by then, or the next plain sound on this source would be heard from x 7.
        Assert.Equal(30 + 30 + 3, TickUntil(() => item.audioId < 0));
        Assert.Equal((Vector3.Zero, 0), (item.Node.LocalPosition, item.audioSource.SpatialBlend));
    }

    [Fact]
    public void ReleasingClipsKeepsOnlyThePlayingMusic()
    {
        AudioClip? effect = Audio.GetAudioClip(Beep);
        Audio.PlayMusic(SoundType.startRoom_bg);
        Pass(1);
        Audio.ReleaseClip();

        Assert.Same(Music.Clip, Audio.GetAudioClip(SoundType.startRoom_bg));
        Assert.NotSame(effect, Audio.GetAudioClip(Beep));
    }

    [Fact]
    public void WithoutASoundTableNothingPlaysAndEveryRequestTriesAgain()
    {
        const string table = "general/sounds/soundsPath.json";
        string sound = Files.Read(table)!;
        Files[table] = "null";
        // The id is -1 and the callback stays silent. The failure is not remembered: once the
        // table is back, the next request reads it and gets id 1.
        Assert.Equal(-1, Audio.PlaySound(Beep, () => Assert.Fail("Nothing was played")));
        ExpectLog("声音路径数据没初始化");

        Files[table] = sound;
        Assert.Equal(1, Audio.PlaySound(Beep));
    }

    [Fact]
    public void MusicFadesOutAndInAndTheLastRequestWins()
    {
        Audio.PlayMusic(SoundType.hallRoom_bg);
        Pass(0.2f);
        // This request comes 0.2 seconds into the first change. At 0.7 seconds the new clip has
        // only begun to fade in, and by 1.2 seconds it is at full volume.
        Audio.PlayMusic(SoundType.startRoom_bg);
        Pass(0.5f);
        Assert.Equal((2, true), (Music.Clip!.Length, Music.IsPlaying));
        Assert.InRange(Music.Volume, 0, 0.1f);
        Pass(0.5f);
        Assert.Equal(1, Music.Volume);

        Audio.PlayMusic(SoundType.none);
        Pass(1);
        // Stopping the music puts the volume back to 1, so the next piece does not inherit the
        // silence of the fade.
        Assert.Equal((false, 1), (Music.IsPlaying, Music.Volume));
    }

    [Theory]
    [InlineData(true, 0.5f, 1)]
    [InlineData(false, 0, 0)]
    public void ThePlayersSwitchWinsAndAVisitsEndRestoresTheVolume(bool isMusic, float duringVisit, float after)
    {
        Boot();
        Saves.DataInfo.isMusic = isMusic;
        Audio.ChangeMusicVolume(isMusic ? 1 : 0);
        var cat = Spawner.CreateObject_Temp<CatCareBase>(Cat);
        Audio.PlayMusic(SoundType.hallRoom_bg);
        Audio.ChangeMusicVolume(0.5f);
        Pass(1);
        // With the player's switch off, the visit's 0.5 is ignored and the music stays at 0. With
        // it on, 0.5 holds until the cat is really destroyed, and then the volume returns to 1.
        Assert.Equal(duringVisit, Music.Volume);

        Spawner.MyDestory(cat, isReal: true);
        Audio.PlayMusic(SoundType.startRoom_bg);
        Pass(1.1f);
        Assert.Equal(after, Music.Volume);
    }
}
