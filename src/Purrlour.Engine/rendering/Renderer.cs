using SkiaSharp;

namespace Purrlour.Engine;

/// <summary>Draws a world onto a canvas, on a graphics device or in memory alike. Drawing never changes the game.</summary>
public sealed class Renderer : IDisposable
{
    // Frames, or ticks of a game drawn seldom, between two sweeps of the textures.
    private const int BetweenSweeps = 60;

    // How far beyond the picture, in pictures, a visual is within reach of the camera.
    private const float ReachBeyond = 0.5f;

    private readonly World world;
    private readonly DrawList drawList = new();
    private readonly TextureCache textures;
    private readonly Painter painter;
    private SKNoDrawCanvas? nowhere;
    private bool rehearsed;
    private PictureRehearsal? rehearsing;
    private int preparedRevision = -1;
    private bool changedLately;
    private long frame, sweptFrame, sweptTick;
    private SKRect reach;

    public Renderer(World world, GRContext? device = null)
        : this(world, device, live: false)
    {
    }

    /// <param name="live">Draws in real time even into memory: art is made in the background and may be shown from a stand-in.</param>
    internal Renderer(World world, GRContext? device, bool live)
    {
        this.world = world;
        textures = new TextureCache(device, live);

        // What is drawn on a device is drawn in real time, so its art is read before it is first shown.
        world.Content.ReadsArtAhead |= device is not null;
        painter = new Painter(textures);
    }

    /// <summary>Draws the picture, letterboxed, on a surface of the given size.</summary>
    public void Draw(SKCanvas canvas, int width, int height, Camera? camera = null)
    {
        world.MakeCurrent();
        camera ??= Camera.Main;
        SKRect picture = Screen.Letterbox(width, height);
        SKRect window = (Matrix3x2.CreateScale(Screen.Size) * Screen.ToSurface(picture)).Map(camera?.Window ?? SKRect.Empty);
        if (window.Width < width || window.Height < height)
            canvas.Clear(SKColors.Black);
        if (camera is null || picture.Width < 1 || picture.Height < 1)
            return;

        // Pictures are rehearsed in the corner of the window, which the frame then covers.
        if (rehearsing is not null)
        {
            rehearsing.RehearseSome(canvas);
            if (rehearsing.IsDone)
            {
                rehearsing.Dispose();
                rehearsing = null;
            }
        }

        bool changed = KeepTextures(picture.Height / Screen.Height);
        List<Visual> visuals = drawList.Sort(world.Top);

        // Art that nothing could prepare ahead is gathered first and made side by side, not one piece after another
        // while the frame waits. New art is gathered without drawing; a rarer lack found later costs a second drawing.
        textures.Gathering = true;
        bool walkFirst = changed && textures.OrderedThisFrame > 0;
        if (walkFirst)
        {
            if (nowhere?.DeviceClipBounds.Size != new SKSizeI(width, height))
            {
                nowhere?.Dispose();
                nowhere = new SKNoDrawCanvas(width, height);
            }

            painter.IsWalking = true;
            DrawAll(nowhere, picture, window, visuals, camera);
            painter.IsWalking = false;
        }
        else
        {
            DrawAll(canvas, picture, window, visuals, camera);
        }

        textures.Gathering = false;
        if (textures.LacksArt || walkFirst)
        {
            textures.MakeWhatWasLacking();
            DrawAll(canvas, picture, window, visuals, camera);
        }

        painter.EndFrame();
        Rehearse();
    }

    // Once the first picture is up, text, shapes and pictures are rehearsed on the device, once for all who draw on it.
    private void Rehearse()
    {
        if (rehearsed || textures.Device is not { } device || frame < 2)
            return;

        rehearsed = true;
        if (!Rehearsal.IsFirstFor(device))
            return;

        Rehearsal.Rehearse(device);
        rehearsing = new PictureRehearsal(device);
    }

    /// <summary>How many pictures of things seen through are held from the last frame.</summary>
    internal int PicturesHeld => painter.PicturesHeld;

    internal int BlurredPictures => painter.BlurredPictures;

    /// <summary>The bytes that the textures now hold.</summary>
    internal long TexturesHeld => textures.HeldBytes;

    /// <summary>Whether the surface of a picture let go is kept for the next, and whether the next frame is to move only
    /// what it draws to the device.</summary>
    internal (bool KeepsSpareSurface, bool PutsOffMovingAhead) Holding => (painter.KeepsSpareSurface, textures.PutsOffMovingAhead);

    /// <summary>Whether the next frame is to move ahead to the device only what a faint scene waits for.</summary>
    internal bool HoldsBackMovingAhead => textures.HoldsBackMovingAhead;

    /// <summary>Whether painting ahead is to keep quiet through the next frame.</summary>
    internal bool KeepsPaintingAheadQuiet => textures.KeepsPaintingAheadQuiet;

    /// <summary>Draws what a camera sees into a new image, which the caller disposes.</summary>
    public SKImage Capture(int width = Screen.Width, int height = Screen.Height, Camera? camera = null)
    {
        var info = new SKImageInfo(width, height, SKColorType.Rgba8888);
        using SKSurface surface = textures.Device is { } device ? SKSurface.Create(device, false, info) : SKSurface.Create(info);
        Draw(surface.Canvas, width, height, camera);
        return surface.Snapshot();
    }

    public void SavePng(string path, int width = Screen.Width, int height = Screen.Height)
    {
        using SKImage image = Capture(width, height);
        using SKData png = image.Encode(SKEncodedImageFormat.Png, 100);
        File.WriteAllBytes(path, png.AsSpan());
    }

    public void Dispose()
    {
        nowhere?.Dispose();
        rehearsing?.Dispose();
        painter.Dispose();
        textures.Dispose();
    }

    /// <returns>Whether the world has changed since the last frame.</returns>
    private bool KeepTextures(float pictureScale)
    {
        textures.BeginFrame(pictureScale, world.Clock.Ticks);
        // Ages are counted in ticks, so a game drawn seldom sweeps as often in its own time as one drawn every tick.
        bool sweep = ++frame - sweptFrame >= BetweenSweeps || world.Clock.Ticks - sweptTick >= BetweenSweeps;
        bool changed = preparedRevision != world.Revision;
        if (sweep)
            (sweptFrame, sweptTick) = (frame, world.Clock.Ticks);

        // Art is known to have left the world only once two passes have gone by without it, so the frame after a change
        // prepares again: a room left behind would otherwise count as on show until the next sweep, while the art of the
        // room shown next is made beside it. Back in the hall after a visit, the textures so held some 55 MB over their
        // budget for most of a second.
        if (sweep || changed || changedLately)
        {
            preparedRevision = world.Revision;
            SKRect picture = painter.Picture;
            reach = picture.IsEmpty ? SKRect.Empty : SKRect.Inflate(picture, picture.Width * ReachBeyond, picture.Height * ReachBeyond);
            Prepare(world.Top, pictureScale, shown: true, ready: false);
            textures.PreparedEverything();
        }

        changedLately = changed;
        if (sweep)
            textures.Sweep();
        return changed;
    }

    /// <param name="ready">Whether it is about to be shown, and so is prepared as shown wherever it is.</param>
    private void Prepare(Node node, float scale, bool shown, bool ready)
    {
        // What is shrunk to nothing is waiting to pop up to its full size.
        float own = MathF.Max(MathF.Abs(node.LocalScale.X), MathF.Abs(node.LocalScale.Y));
        scale *= own < 0.05f ? 1 : own;
        shown = (shown && node.Active) || node.KeepsArtReady;
        ready = (ready && node.Active) || node.KeepsArtReady;
        for (int i = 0; i < node.Components.Count; i++)
        {
            if (node.Components[i] is Visual visual)
            {
                textures.PreparingShown = shown && (ready || IsWithinReach(visual));
                visual.Prepare(textures, scale);
            }
        }

        for (int i = 0; i < node.Children.Count; i++)
            Prepare(node.Children[i], scale, shown, ready);
        textures.PreparingShown = false;
    }

    // Switched on but far outside the picture, as the far end of a wide room or a scene slid away is, a visual is prepared
    // as hidden art is, and so goes first when the textures are over their budget; the camera seldom moves more than the
    // reach between two passes of preparing. Whatever is not known to be far is within reach.
    private bool IsWithinReach(Visual visual) =>
        reach.IsEmpty || visual.DrawnExtent is not { } extent || ToSurface(visual.Node).Map(extent).IntersectsWith(reach);

    private void DrawAll(SKCanvas canvas, SKRect picture, SKRect window, List<Visual> visuals, Camera camera)
    {
        int saved = canvas.Save();
        canvas.ResetMatrix();
        canvas.ClipRect(SKRect.Intersect(picture, window));
        canvas.Clear(camera.Background.ToSkia());
        painter.Begin(canvas, picture, camera);
        DrawAll(visuals, camera);
        canvas.RestoreToCount(saved);
    }

    private void DrawAll(List<Visual> visuals, Camera camera)
    {
        int next = Math.Max(visuals.Count - 1, 0);
        while (next > 0 && !visuals[next].HidesAllBehind(painter, ToSurface(visuals[next].Node)))
            next--;

        // Behind a canvas that covers it all the camera's picture is not drawn, nor blurred.
        if (camera.Blur > 0 && !(next > 0 && visuals[next].DrawsSubtree))
        {
            // A canvas lies over the camera's picture and stays sharp.
            while (next < visuals.Count && !visuals[next].DrawsSubtree)
                Draw(visuals[next++]);
            painter.Blur(camera.Blur);
        }

        while (next < visuals.Count)
            Draw(visuals[next++]);
    }

    private void Draw(Visual visual)
    {
        try
        {
            if (visual.Masking == Masking.None)
                visual.Draw(painter, ToSurface(visual.Node));
            else
                DrawMasked(visual);
        }
        catch (Exception e)
        {
            // It would only throw again on every frame.
            visual.Enabled = false;
            Log.Exception(e);
        }
    }

    private void DrawMasked(Visual visual)
    {
        Matrix3x2 toSurface = ToSurface(visual.Node);
        SKRect bounds = visual.Extent is { } extent ? SKRect.Inflate(toSurface.Map(extent), 2, 2) : painter.Picture;
        painter.BeginLayer(bounds, Color.White);
        visual.Draw(painter, toSurface);

        // Each layer costs the software rasteriser a pass of its own. Cutting away what each mask covers, one after
        // another, cuts away just what their union covers, so that needs no second layer; keeping what they cover does.
        bool inside = visual.Masking == Masking.Inside;
        if (inside)
            painter.BeginLayer(bounds, Color.White, blend: SKBlendMode.DstIn);
        foreach (SpriteMask mask in SpriteMask.Running)
        {
            if (mask.Art is not null && mask.Reaches(visual))
                painter.Draw(mask.Art, ToSurface(mask.Node), Color.White, blend: inside ? SKBlendMode.SrcOver : SKBlendMode.DstOut);
        }

        if (inside)
            painter.EndLayer();
        painter.EndLayer();
    }

    private Matrix3x2 ToSurface(Node node) => Screen.ArtToUnits * node.ToWorld.Flatten() * painter.WorldToSurface;
}
