using System.Collections.Concurrent;
using System.Diagnostics;
using System.Runtime.InteropServices;
using SkiaSharp;

namespace Purrlour.Engine;

/// <summary>Keeps each piece of art rasterised at about the scale it is shown at, for as long as something may show it.</summary>
/// <remarks>Drawn live, textures are made in the background and a stale or quicker one serves meanwhile.</remarks>
public sealed class TextureCache : IDisposable
{
    private const float MostEnlargement = 1.12f;
    private const float MostReduction = 2.01f;
    private const int TicksKept = 180;

    // A size larger than those drawn of late is kept this long, longer than an idle loop that now and then grows a piece,
    // which would otherwise make that size again each time round.
    private const int OutgrownTicksKept = 600;
    private const int UploadPixelsPerFrame = 600_000;

    // Without a graphics card, letting go of a texture hands its memory back to the system, which cost a frame that let go
    // of 42 MB at once 9 ms; a frame lets go of about so much. A game drawn seldom, many ticks a frame, lets go of so much
    // for each tick since the last, so that it holds no more than one drawn every tick; but a frame that is only a few
    // ticks late was slow, and letting go of more in the next would make that one slow too.
    private const long MostLetGoBytes = 8L << 20;
    private const int SlowFrameTicks = 6;

    // A picture too large for a frame's share that has waited so long for the device goes before the small ones.
    private const int LargeWaitTicks = 30;

    // Large art that a frame lacks at every size is first shown from a picture of a quarter of the pixels, which is made
    // and moved to the device four times as fast; the right size follows in the background a few frames later.
    private const long StandInBytes = 256L << 10;
    private const float StandInScale = 0.5f;

    /// <summary>What the textures may hold together before those drawn longest ago are let go.</summary>
    /// <remarks>Without a graphics card the device's memory is the machine's, so this keeps the whole game small.</remarks>
    internal const long BudgetBytes = 160L << 20;

    // Hidden art let go for the budget is prepared again only while the textures would still keep this much below it.
    private const long RoomToPrepareAgain = BudgetBytes / 4;

    // What was drawn or shown this recently is never let go for the budget; the renderer prepares what is shown more often.
    // It is counted in the game's ticks, not in frames, so that a game drawn seldom keeps no more than one drawn often.
    private const int RecentTicks = 120;

    // Art drawn in one tint and no other for so long is painted in that tint, and drawn untinted, unless it is large.
    private const int TicksToSteady = 120;
    private const long MostTintedBytes = 1L << 20;

    // Painting ahead is far quicker than moving to the device, what a frame may move being limited, and without a
    // graphics card the pictures that wait for the device are the machine's memory. So painting ahead stops while they
    // come to so much, some dozen frames' moving, and goes on once frames have moved them.
    internal const long MostWaitingBytes = 32L << 20;

    // Pictures no wider or taller than this that arrive together share one texture on the device.
    private const int MostSharedSide = SharedPage.Width / 2;

    // What a frame waits for is painted at the game's own priority; all else in the background, which gives way to it.
    private static readonly TaskFactory Painters = new(new ConcurrentExclusiveSchedulerPair(
        TaskScheduler.Default, Background.Scheduler.MaximumConcurrencyLevel).ConcurrentScheduler);

    // What a frame waits for goes first, then art that is on show or about to be, then art that waits in something hidden.
    // What was put off because too much waited for the device goes before the rest.
    private static readonly ConcurrentQueue<Texture> Awaited = [], PutOff = [], Urgent = [], Later = [];

    // How many turns of painting ahead were given up by what was put off, and are yet to be given again.
    private static int turnsPutOff;

    // Until then painting ahead begins nothing new, and its threads sleep: a frame that draws two scenes' worth of pixels
    // has every core busy. A quiet that no frame ends, the game drawing no more, ends of itself.
    private static readonly long QuietMost = Stopwatch.Frequency / 10;
    private static long quietUntil;

    private readonly Dictionary<Art, Entry> entries = new(ReferenceEqualityComparer.Instance);
    private readonly Dictionary<Art, Tinting> tintings = new(ReferenceEqualityComparer.Instance);
    private readonly List<Texture> arriving = [], missing = [], sharing = [];
    private readonly List<SKImage> shared = [];
    private readonly Queue<Texture> lettingGo = [];
    private readonly List<SharedPage> pages = [];

    // Kept between sweeps, so that a cache held at its budget in an idle scene allocates nothing.
    private readonly List<(Texture Texture, Entry Entry, bool Gone)> oldestFirst = [];
    private float viewScale = 1;
    private long now, uploadPixels;
    private bool putOff, holdsBack, keepsQuiet;

    // The ticks of the last two passes that prepared all that the world holds. Art that neither the later one nor any
    // frame since the earlier one wanted has left the world.
    private long preparedAt = long.MinValue / 2, preparedBefore = long.MinValue / 2;

    // What may yet be prepared again in this pass of preparing; known once something asks.
    private long? room;

    /// <param name="live">Whether it is drawn in real time even without a device, so that it never waits for art it need not.</param>
    internal TextureCache(GRContext? device, bool live = false) => (Device, IsLive) = (device, live || device is not null);

    /// <summary>Null when drawing into memory.</summary>
    public GRContext? Device { get; }

    /// <summary>Whether textures are made in the background and smaller ones stand in meanwhile, as they must in real time.</summary>
    internal bool IsLive { get; }

    /// <summary>Whether what is being prepared belongs to something that is switched on, even if covered.</summary>
    internal bool PreparingShown { get; set; }

    /// <summary>Has a texture made in the background unless there is one, and keeps it from being dropped.</summary>
    public void Prepare(Art art, float scale)
    {
        if (tintings.TryGetValue(art, out Tinting tinting) && tinting.Tinted is { } tinted)
            art = tinted;

        Entry entry = EntryFor(art);
        if (PreparingShown)
            (entry.LastShown, entry.Evicted) = (now, false);
        else if (entry.Evicted && IsLive && FitsAgain(art, scale))
            entry.Evicted = false;
        if (entry.Textures.Count == 0 && !entry.Evicted && IsLive)
            Order(entry, art, scale, drawn: PreparingShown);
    }

    /// <summary>The texture to draw now for so many surface pixels to one of the art's.</summary>
    /// <returns>Null while the renderer gathers what a frame lacks and no size of this art is ready yet.</returns>
    public Texture? Get(Art art, float scale) => Get(art, scale, mayWait: true);

    /// <param name="mayWait">Whether the frame may wait for the art. If not, and no size of it is ready on the device,
    /// what it lacks is made at once beside the frames that follow, and moved to the device ahead of what is only
    /// prepared.</param>
    /// <returns>Null while the renderer gathers what a frame lacks and no size of this art is ready yet, or while art that
    /// may not be waited for is on its way.</returns>
    internal Texture? Get(Art art, float scale, bool mayWait)
    {
        Entry entry = EntryFor(art);
        (entry.LastShown, entry.Evicted) = (now, false);
        Texture texture = entry.Fitting(Step(scale)) ?? Order(entry, art, scale, drawn: true);
        texture.LastDrawn = now;

        // Drawn into memory every picture is exact. Drawn live, a smaller size stands in until the right one is ready, and
        // until a frame has time to move it to the device, for that is about as slow as painting it.
        if (IsLive && !texture.IsUploaded && !(texture.IsReady && TryUpload(texture)))
        {
            texture = entry.Largest(uploaded: true) ?? QuickestToMove(entry, art, texture);
            texture.LastDrawn = now;
        }
        if (!mayWait && IsLive && !(texture.IsReady && (texture.IsUploaded || Device is null)))
        {
            Hasten(texture.IsReady ? texture : StandInFor(entry, art, texture));
            return null;
        }
        if (!texture.IsReady && Gathering)
        {
            missing.Add(StandInFor(entry, art, texture));
            return null;
        }

        if (Device is not null && !texture.IsUploaded)
            Upload(texture);
        return texture;
    }

    /// <summary>The art painted in a tint, once it has been drawn at this scale in that tint and no other for two seconds;
    /// else null, as it is for large art.</summary>
    /// <remarks>A tint given as art is drawn costs every draw a pass through a colour filter, which without a graphics card
    /// is dear where many small pieces are tinted. Painted into the texture, it costs nothing more. A tint that keeps
    /// changing is left to the filter, or every shade of it would be painted anew, and so is large art: the plain picture
    /// is let go once the tint has been painted, and large art would be long in the making again when the tint ends.</remarks>
    internal Art? InSteadyTint(Art art, Color tint, float scale)
    {
        float step = Step(scale);
        if (art.Bounds.Width * step * art.Bounds.Height * step * 4 > MostTintedBytes)
            return null;

        ref Tinting tinting = ref CollectionsMarshal.GetValueRefOrAddDefault(tintings, art, out bool seen);
        if (!seen || tinting.Tint != tint)
            tinting = new Tinting { Tint = tint, Since = now };
        tinting.LastDrawn = now;
        return now - tinting.Since < TicksToSteady ? null : tinting.Tinted ??= new TintedArt(art, tint);
    }

    /// <summary>The texture to draw now, if the size that fits is ready on the device; otherwise it is ordered, and null.</summary>
    internal Texture? GetIfReady(Art art, float scale)
    {
        Entry entry = EntryFor(art);
        (entry.LastShown, entry.Evicted) = (now, false);
        Texture texture = entry.Fitting(Step(scale)) ?? Order(entry, art, scale, drawn: true);
        texture.LastDrawn = now;
        if (!IsLive)
            _ = texture.Image;
        return texture.IsReady && (texture.IsUploaded || TryUpload(texture)) ? texture : null;
    }

    /// <summary>Whether art that is not ready is listed instead of drawn, so that a frame's lacks are made side by side.</summary>
    internal bool Gathering { get; set; }

    internal bool LacksArt => missing.Count > 0;

    /// <summary>Whether everything ordered has been painted.</summary>
    internal bool IsAllPainted => arriving.TrueForAll(static texture => texture.IsReady);

    /// <summary>How many textures have been ordered since the frame began.</summary>
    internal int OrderedThisFrame { get; private set; }

    /// <summary>Makes what the frame lacked, the background threads and this one together, and returns when it is all ready.</summary>
    internal void MakeWhatWasLacking()
    {
        foreach (Texture texture in missing)
        {
            Awaited.Enqueue(texture);
            Painters.StartNew(PaintAwaited);
        }

        // This thread takes what nobody has started, and then waits for the rest.
        foreach (Texture texture in missing)
            texture.RasteriseUnlessStarted();
        foreach (Texture texture in missing)
            texture.Rasterise();

        // The frame moves all of it at once; what is small goes as few textures, which are quicker to draw from.
        if (Device is not null)
        {
            long moved;
            while ((moved = Share(missing, SharedPage.MostPixels)) > 0)
                uploadPixels -= moved;
        }

        missing.Clear();
    }

    public void Dispose()
    {
        foreach (Entry entry in entries.Values)
            entry.Textures.ForEach(static texture => texture.Release());
        while (lettingGo.TryDequeue(out Texture? texture))
            texture.Release();
        entries.Clear();
        tintings.Clear();
        arriving.Clear();
        pages.Clear();
    }

    /// <param name="tick">The game's tick that is drawn; it never goes back.</param>
    internal void BeginFrame(float pictureScale, long tick)
    {
        long ticks = Math.Clamp(tick - now, 1, TicksKept);
        now = Math.Max(now, tick);
        OrderedThisFrame = 0;
        viewScale = pictureScale;
        uploadPixels = UploadPixelsPerFrame;
        (bool movesAhead, bool onlyHastened) = (!putOff, holdsBack);
        (putOff, holdsBack) = (false, false);
        if (IsLive)
            Volatile.Write(ref quietUntil, keepsQuiet ? Stopwatch.GetTimestamp() + QuietMost : 0);
        keepsQuiet = false;
        if (Device is not null && movesAhead && !onlyHastened)
        {
            if (Overdue() is { } large)
                uploadPixels -= large.Upload(Device, most: 0);
            ShareArriving();
        }

        for (int i = 0; movesAhead && i < arriving.Count && uploadPixels > 0; i++)
        {
            Texture texture = arriving[i];
            if (onlyHastened && !texture.IsHastened)
                continue;
            if (texture.IsReady && !texture.IsUploaded)
                TryUpload(texture);
            if (texture.IsUploaded || (texture.IsReady && Device is null))
                arriving.RemoveAt(i--);
        }

        if (uploadPixels < UploadPixelsPerFrame)
            KeepWithinBudget();
        GoOnLettingGo(MostLetGoBytes * (ticks <= SlowFrameTicks ? 1 : ticks));
        if (Texture.WaitingBytes < MostWaitingBytes)
        {
            for (int turns = Interlocked.Exchange(ref turnsPutOff, 0); turns > 0; turns--)
                Background.Work.StartNew(PaintAhead);
        }
    }

    /// <summary>Has the next frame move to the device only what it draws, for it is to paint a picture of its own.</summary>
    /// <remarks>A fade over the whole screen paints what fades into a picture of its own in one of its first frames, which
    /// costs that frame about as much as drawing the scene again. What waits to be moved ahead can wait a frame.</remarks>
    internal void PutOffMovingAhead() => putOff = true;

    internal bool PutsOffMovingAhead => putOff;

    /// <summary>Has the next frame move to the device only what it draws and what a faint scene is waiting for, for a
    /// picture fades over much of the screen.</summary>
    /// <remarks>Every frame of such a fade lays that picture down over all that is drawn beneath it; a frame's share moved
    /// ahead on top of that is too much for one frame. What is only prepared can wait the second that a fade lasts.</remarks>
    internal void HoldBackMovingAhead() => holdsBack = true;

    internal bool HoldsBackMovingAhead => holdsBack;

    /// <summary>Has painting ahead begin nothing new for the rest of this frame and all of the next.</summary>
    /// <remarks>A fade's first frames draw both scenes piece by piece, then paint the fading one into a picture of its
    /// own. Without a graphics card the driver draws each on every core, and painting ahead beside it, however low its
    /// priority, has it wait for the cores and for fresh memory. What is only prepared can wait two frames.</remarks>
    internal void QuietPaintingAhead()
    {
        keepsQuiet = true;
        if (IsLive)
            Volatile.Write(ref quietUntil, Stopwatch.GetTimestamp() + QuietMost);
    }

    internal bool KeepsPaintingAheadQuiet => keepsQuiet;

    /// <summary>Whether some size of the art is on the device.</summary>
    internal bool IsOnDevice(Art art) =>
        entries.TryGetValue(art, out Entry? entry) && entry.Textures.Exists(static texture => texture.IsUploaded);

    /// <summary>The first picture, too large for a frame's share, that has waited for the device so long that it goes
    /// before the small ones.</summary>
    /// <remarks>Such a picture goes only in a frame that has moved nothing else, and while a scene plays small pictures
    /// arrive in nearly every frame: a room prepared behind another would otherwise find its large art still in memory.</remarks>
    private Texture? Overdue()
    {
        Texture? overdue = null;
        foreach (Texture texture in arriving)
        {
            if (!texture.IsReady || texture.IsUploaded || texture.Pixels <= UploadPixelsPerFrame)
                continue;

            texture.WaitsSince ??= now;
            if (overdue is null && now - texture.WaitsSince >= LargeWaitTicks)
                overdue = texture;
        }

        return overdue;
    }

    // A picture let go no longer counts, and none draws it; what it holds on the device goes over the next frames.
    private void LetGo(Texture texture)
    {
        if (Device is not null && texture.IsReady)
            lettingGo.Enqueue(texture);
        else
            texture.Release();
    }

    private void GoOnLettingGo(long most)
    {
        for (long bytes = 0; lettingGo.TryPeek(out Texture? texture) && (bytes == 0 || bytes + texture.Bytes <= most);)
        {
            bytes += texture.Bytes;
            lettingGo.Dequeue().Release();
        }
    }

    /// <summary>Moves the small pictures that have arrived to the device together, as one texture that they share.</summary>
    /// <remarks>Only here, before the frame draws, or once it has made what it lacked and before it draws that, so that a
    /// page is made whole once and never changed.</remarks>
    private void ShareArriving() => uploadPixels -= Share(arriving, uploadPixels);

    /// <summary>Puts the small pictures among these that are ready and not yet on the device in one page, up to so many
    /// pixels; one alone gains nothing from a page.</summary>
    /// <returns>The pixels moved.</returns>
    private long Share(List<Texture> textures, long most)
    {
        long pixels = 0;
        foreach (Texture texture in textures)
        {
            if (!texture.IsReady || texture.IsUploaded || sharing.Contains(texture))
                continue;

            SKImage picture = texture.Image;
            long needs = (long)(picture.Width + 1) * (picture.Height + 1);
            if (picture.Width > MostSharedSide || picture.Height > MostSharedSide || pixels + needs > most)
                continue;

            sharing.Add(texture);
            shared.Add(picture);
            pixels += needs;
        }

        if (sharing.Count > 1 && SharedPage.Of(shared, Device) is ({ } page, { } places))
        {
            for (int i = 0; i < sharing.Count; i++)
                sharing[i].Share(page, places[i]);
            pages.Add(page);
        }
        else
        {
            pixels = 0;
        }

        sharing.Clear();
        shared.Clear();
        return pixels;
    }

    /// <summary>Marks the end of a pass that prepared all that the world holds.</summary>
    internal void PreparedEverything() => (preparedBefore, preparedAt, room) = (preparedAt, now, null);

    /// <summary>Drops the art that nothing has drawn or prepared lately, and the sizes that are no longer shown.</summary>
    internal void Sweep()
    {
        foreach ((Art art, Entry entry) in entries)
        {
            bool unwanted = now - entry.LastWanted > TicksKept;
            Texture? latest = entry.LatestDrawn();
            for (int i = entry.Textures.Count - 1; i >= 0; i--)
            {
                // Sizes come in half octaves, so a smaller one holds at most half the pixels of the one in use, and what
                // shrinks now and then needs it again. So does what grows now and then, once it has been made again.
                Texture texture = entry.Textures[i];
                bool outgrown = entry.LastDrawn - texture.LastDrawn > OutgrownTicksKept && texture.Scale > latest!.Scale;
                if (unwanted || (outgrown && !entry.Regrows))
                {
                    if (!unwanted)
                        entry.Outgrown = Math.Max(entry.Outgrown, texture.Scale);
                    LetGo(texture);
                    arriving.Remove(texture);
                    entry.Textures.RemoveAt(i);
                }
            }

            if (unwanted)
                entries.Remove(art);
        }

        foreach ((Art art, Tinting tinting) in tintings)
        {
            if (now - tinting.LastDrawn > TicksKept)
                tintings.Remove(art);
        }

        KeepWithinBudget();
    }

    /// <summary>The bytes that the textures now hold.</summary>
    internal long HeldBytes
    {
        get
        {
            // A page holds the places of the pictures it has let go until it goes.
            long bytes = 0;
            foreach (Entry entry in entries.Values)
                bytes += entry.Bytes;
            pages.RemoveAll(static page => page.IsGone);
            foreach (SharedPage page in pages)
                bytes += page.IdleBytes;
            return bytes;
        }
    }

    // Art that has left the world goes first, for a room that was left is seldom seen again soon, then art that was
    // prepared but is still hidden, then what was shown longest ago; what is on show stays. Hidden art let go this way is
    // not prepared again until it is shown, or until the art that replaced it has left: it would otherwise be made and
    // dropped over and over.
    private void KeepWithinBudget()
    {
        long held = HeldBytes;
        if (held <= BudgetBytes)
            return;

        oldestFirst.Clear();
        foreach (Entry entry in entries.Values)
        {
            bool gone = entry.LastWanted < preparedBefore;
            foreach (Texture texture in entry.Textures)
            {
                if (texture.IsReady && (gone || now - LastNeeded(texture, entry) > RecentTicks || IsLeftBehind(texture, entry)))
                    oldestFirst.Add((texture, entry, gone));
            }
        }

        oldestFirst.Sort(static (a, b) => a.Gone != b.Gone
            ? b.Gone.CompareTo(a.Gone)
            : LastNeeded(a.Texture, a.Entry).CompareTo(LastNeeded(b.Texture, b.Entry)));
        foreach ((Texture texture, Entry entry, _) in oldestFirst)
        {
            if (held <= BudgetBytes)
                break;

            held -= texture.Bytes;
            LetGo(texture);
            arriving.Remove(texture);
            entry.Textures.Remove(texture);
            entry.Evicted |= entry.Textures.Count == 0;
        }

        oldestFirst.Clear();
    }

    // Once all that was ordered is painted, the textures hold what they will; what is prepared again must leave room.
    private bool FitsAgain(Art art, float scale)
    {
        room ??= IsAllPainted ? BudgetBytes - RoomToPrepareAgain - HeldBytes : 0;
        float step = Step(scale);
        long bytes = (long)(((art.Bounds.Width * step) + 3) * ((art.Bounds.Height * step) + 3)) * 4;
        if (bytes > room)
            return false;

        room -= bytes;
        return true;
    }

    /// <summary>Moves a ready picture to the device if it fits what is left of the frame's share; a larger one goes in a
    /// frame that has moved nothing yet, whole or, if very large, a band of rows at a time, each band in a frame of its own.</summary>
    /// <remarks>A band is a texture of its own: drawn into one texture on the device a band at a time, a frame's share
    /// kept the software driver ten times as long.</remarks>
    /// <returns>Whether the texture can be drawn: it is on the device, or there is none.</returns>
    private bool TryUpload(Texture texture)
    {
        if (Device is null)
            return true;
        if (texture.Pixels <= uploadPixels)
            Upload(texture);
        else if (uploadPixels == UploadPixelsPerFrame)
            uploadPixels -= texture.Upload(Device, most: 0);
        return texture.IsUploaded;
    }

    private void Upload(Texture texture)
    {
        if (Device is null)
            return;

        uploadPixels -= texture.Pixels;
        texture.Upload(Device);
    }

    // Nothing of the art is on the device, and the size that fits is not ready or cannot go there now. What is quickest
    // to move stands in: for large art, a picture of a quarter of the pixels, made if need be, unless a size as small is
    // ready; for small art, or without a device, the largest size that is ready.
    private Texture QuickestToMove(Entry entry, Art art, Texture fitting)
    {
        Texture standIn = Device is null ? fitting : StandInFor(entry, art, fitting);
        if (standIn == fitting)
            return entry.Largest(uploaded: false) ?? fitting;

        Texture? smallest = entry.SmallestReady();
        return smallest is not null && smallest.Scale <= standIn.Scale ? smallest : standIn;
    }

    private Texture StandInFor(Entry entry, Art art, Texture texture)
    {
        SKRect bounds = art.Bounds;
        if (!IsLive || texture.IsStandIn || bounds.Width * bounds.Height * texture.Scale * texture.Scale * 4 < StandInBytes)
            return texture;

        float scale = texture.Scale * StandInScale;
        Texture? standIn = entry.Textures.Find(other => other.Scale == scale);
        if (standIn is null)
            entry.Textures.Add(standIn = new Texture(art, scale) { LastDrawn = now, IsStandIn = true });
        return standIn;
    }

    // A size that its art's latest frame did not draw, as a zoom leaves each size behind it, shows nothing that the size
    // drawn since does not, however recently it was drawn: the fisher's close-up, growing the face eightfold in three
    // seconds, otherwise kept every size that it passed through, and the textures held four times their budget. Art that
    // grows now and then keeps its sizes, as it does when they are outgrown.
    private static bool IsLeftBehind(Texture texture, Entry entry) => texture.LastDrawn < entry.LastDrawn && !entry.Regrows;

    // Being on show keeps the size that shows it. Another size of the same art counts only its own drawing, for a larger
    // one that is ready stands in for it: a size that a zoom left behind, or a stand-in, would otherwise stay for good.
    private static long LastNeeded(Texture texture, Entry entry) =>
        texture.LastDrawn >= entry.LastDrawn ? Math.Max(texture.LastDrawn, entry.LastShown) : texture.LastDrawn;

    // Painted at the game's own priority, as what a frame waits for is, but no frame waits: it is wanted a few frames on.
    private void Hasten(Texture texture)
    {
        if (texture.IsHastened)
            return;

        // It is moved to the device before what is only prepared.
        texture.IsHastened = true;
        arriving.Remove(texture);
        arriving.Insert(0, texture);
        if (!texture.IsReady)
        {
            Awaited.Enqueue(texture);
            Painters.StartNew(PaintAwaited);
        }
    }

    private static void PaintAwaited()
    {
        if (Awaited.TryDequeue(out Texture? texture))
            texture.Rasterise();
    }

    private static void PaintAhead()
    {
        while (Stopwatch.GetTimestamp() < Volatile.Read(ref quietUntil))
            Thread.Sleep(1);

        // What no frame waits for is painted on this thread alone, so that it never keeps the cores from one that does.
        if ((PutOff.TryDequeue(out Texture? texture) || Urgent.TryDequeue(out texture) || Later.TryDequeue(out texture))
            && !texture.TryPaintAhead(MostWaitingBytes))
        {
            PutOff.Enqueue(texture);
            Interlocked.Increment(ref turnsPutOff);
        }
    }

    private Entry EntryFor(Art art)
    {
        if (!entries.TryGetValue(art, out Entry? entry))
            entries[art] = entry = new Entry();
        entry.LastWanted = now;
        return entry;
    }

    /// <param name="drawn">Whether it is wanted for something on show, or only prepared for something hidden.</param>
    private Texture Order(Entry entry, Art art, float scale, bool drawn)
    {
        var texture = new Texture(art, Step(scale))
        {
            LastDrawn = drawn ? now : long.MinValue / 2,
            IsForDevice = Device is not null,
        };
        OrderedThisFrame++;
        entry.Regrows |= entry.Outgrown > 0 && texture.Scale >= entry.Outgrown;
        entry.Textures.Add(texture);
        if (IsLive)
        {
            arriving.Add(texture);
            (PreparingShown || entry.LastShown == now ? Urgent : Later).Enqueue(texture);
            Background.Work.StartNew(PaintAhead);
        }

        return texture;
    }

    // Scales come in half octaves of the picture's own, so unscaled art maps pixel for pixel in any window.
    private float Step(float scale) =>
        viewScale * MathF.Pow(2, Math.Max(-6, MathF.Ceiling(2 * MathF.Log2(scale / viewScale / MostEnlargement))) / 2);

    /// <summary>The tint that art has lately been drawn in, since when, and the art painted in it once that is steady.</summary>
    private struct Tinting
    {
        public Color Tint;
        public long Since, LastDrawn;
        public Art? Tinted;
    }

    private sealed class Entry
    {
        public List<Texture> Textures { get; } = [];

        public long LastWanted { get; set; }

        /// <summary>Let go to keep within the budget, and not to be prepared again until it is shown.</summary>
        public bool Evicted { get; set; }

        /// <summary>When it was last drawn, or prepared for something switched on.</summary>
        public long LastShown { get; set; } = long.MinValue / 2;

        /// <summary>The largest size let go because only smaller ones were drawn of late; none if 0.</summary>
        public float Outgrown { get; set; }

        /// <summary>Whether a size let go so was wanted again: such art grows now and then, as a long idle loop may, and
        /// keeps its sizes, or each time it grew it would be made again.</summary>
        public bool Regrows { get; set; }

        public long Bytes
        {
            get
            {
                long bytes = 0;
                foreach (Texture texture in Textures)
                    bytes += texture.Bytes;
                return bytes;
            }
        }

        public long LastDrawn
        {
            get
            {
                long last = long.MinValue / 2;
                foreach (Texture texture in Textures)
                    last = Math.Max(last, texture.LastDrawn);
                return last;
            }
        }

        public Texture? LatestDrawn()
        {
            Texture? latest = null;
            foreach (Texture texture in Textures)
            {
                if (latest is null || texture.LastDrawn > latest.LastDrawn)
                    latest = texture;
            }

            return latest;
        }

        public Texture? Fitting(float scale)
        {
            foreach (Texture texture in Textures)
            {
                // A picture held to the most pixels that one may have is all that any larger scale would be.
                if (texture.Scale / scale is > 0.99f and < MostReduction || (texture.IsCapped && texture.Scale < scale))
                    return texture;
            }

            return null;
        }

        public Texture? SmallestReady()
        {
            Texture? best = null;
            foreach (Texture texture in Textures)
            {
                if (texture.IsReady && (best is null || texture.Scale < best.Scale))
                    best = texture;
            }

            return best;
        }

        /// <summary>The largest size that is ready, or that is on the device too.</summary>
        public Texture? Largest(bool uploaded)
        {
            Texture? best = null;
            foreach (Texture texture in Textures)
            {
                if (texture.IsReady && (!uploaded || texture.IsUploaded) && (best is null || texture.Scale > best.Scale))
                    best = texture;
            }

            return best;
        }
    }
}
