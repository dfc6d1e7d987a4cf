/*
 * Checks the geometry, texture coordinates and colours that images produce when painted. Most
 * tests pass a set-up delegate to Paint, which builds a scene with one image, paints it onto a
 * QuadRecorder and returns the recorded quads for comparison with hand-worked rectangles.
 * Positions grow upwards while texture v grows downwards, so the expected coordinates flip v
 * throughout. The colour test reads the backend's draw commands instead, and the native size and
 * sprite validation tests paint nothing.
 */
using System.Numerics;
using Engine.Core;
using Engine.Rendering;
using Engine.Tests.UI.Events;
using Engine.UI;
using Engine.UI.Images;

namespace Engine.Tests.UI.Widgets;

public sealed class ImageTests
{
    private static readonly Rect Area = new(100, 100, 200, 100);

    /// <summary>
    /// Four bytes per pixel, left at zero: the tests look at sizes, coordinates and texture
    /// identity, not at pixel content.
    /// </summary>
    private static Texture Texture(int width, int height) => Engine.Rendering.Texture.FromPixels("sheet", width, height, new byte[width * height * 4]);

    /// <summary>One image on a canvas, painted once onto a recorder.</summary>
    private static List<(Texture? Texture, OverlayQuad Quad, Color Tint)> Paint(Action<Image> setUp, Rect? area = null)
    {
        // The scene is disposed on return, but the recorder's list is ordinary managed data and
        // outlives it. The set-up runs before Ready, so layout already sees the image's settings.
        using var ui = new UiScene();
        var image = UiScene.Box(ui.Canvas(), "image", area ?? Area);
        setUp(image);
        ui.Ready();
        var recorder = new QuadRecorder();
        ui.Test.Host.Ui.Paint(recorder);
        return recorder.Quads;
    }

    /// <summary>
    /// Takes the extremes over all four corners, since the pieces of a fill need not be rectangles
    /// with BottomLeft as their minimum.
    /// </summary>
    private static Rect Bounds(OverlayQuad quad) => Rect.FromMinMax(
        Vector2.Min(Vector2.Min(quad.BottomLeft, quad.TopLeft), Vector2.Min(quad.TopRight, quad.BottomRight)),
        Vector2.Max(Vector2.Max(quad.BottomLeft, quad.TopLeft), Vector2.Max(quad.TopRight, quad.BottomRight)));

    /// <summary>
    /// Three decimals absorb float error, letting rectangles reached by different arithmetic
    /// compare as equal.
    /// </summary>
    private static Rect Round(Rect rect) => new(MathF.Round(rect.X, 3), MathF.Round(rect.Y, 3), MathF.Round(rect.Width, 3), MathF.Round(rect.Height, 3));

    [Fact]
    public void AnImageWhollyOutsideTheScreenOrTheMaskAboveItIsNotPaintedButOneReachingInIs()
    {
        using var ui = new UiScene();
        var canvas = ui.Canvas();
        var viewport = UiScene.Box(canvas, "viewport", new Rect(100, 100, 400, 200));
        viewport.GameObject.AddComponent<RectMask>();
        var painted = new List<string>();
        var textures = new Dictionary<Texture, string>();
        void Picture(GameObject parent, string name, Rect area)
        {
            // Each picture gets a texture of its own because a recorded quad carries its texture
            // but no object name; the dictionary turns it back into one.
            var texture = Texture(4, 4);
            textures.Add(texture, name);
            UiScene.Box(parent, name, area).Sprite = new Sprite(texture, new Rect(0, 0, 4, 4));
        }
        // Inside the viewport's own space: it spans 0..400 × 0..200.
        Picture(viewport.GameObject, "inside", new Rect(10, 10, 100, 100));
        // Spans 390..490 against a mask ending at 400, so 10 units still show and it must be
        // painted.
        Picture(viewport.GameObject, "reaching in", new Rect(390, 10, 100, 100));
        // Starts at 420, past the mask's edge at 400. The recorder ignores clip calls, so the
        // picture is missing from the list only if it was never drawn.
        Picture(viewport.GameObject, "scrolled out", new Rect(420, 10, 100, 100));
        // Starts at 1930, beyond the recorder's width of 1920.
        Picture(canvas, "off the screen", new Rect(1930, 10, 100, 100));
        // Lies outside the viewport's area too, but hangs from the canvas, so the mask does not
        // apply to it.
        Picture(canvas, "on the screen, unmasked", new Rect(1000, 10, 100, 100));
        ui.Ready();
        var recorder = new QuadRecorder();

        ui.Test.Host.Ui.Paint(recorder);

        foreach (var (texture, _, _) in recorder.Quads)
        {
            // Quads without a texture have no entry in the dictionary and are passed over.
            if (texture is not null)
            {
                painted.Add(textures[texture]);
            }
        }
        Assert.Equal(["inside", "reaching in", "on the screen, unmasked"], painted);
    }

    [Fact]
    public void ASimpleImageStretchesTheSpritesWindowOverItsRectangle()
    {
        var texture = Texture(64, 32);

        var quads = Paint(image => image.Sprite = new Sprite(texture, new Rect(16, 8, 32, 16)));

        var (drawn, quad, _) = Assert.Single(quads);
        Assert.Same(texture, drawn);
        Assert.Equal(Area, Bounds(quad));
        // The window covers 16..48 of 64 across and 8..24 of 32 down, a quarter to three quarters
        // on both axes. The bottom corner has the larger v.
        Assert.Equal((new Vector2(0.25f, 0.75f), new Vector2(0.75f, 0.25f)), (quad.UvBottomLeft, quad.UvTopRight));
    }

    [Fact]
    public void APlainImageIsItsColourUnderTheStateTintAndTheGroupsAlpha()
    {
        using var ui = new UiScene();
        var canvas = ui.Canvas();
        canvas.AddComponent<CanvasGroup>().Alpha = 0.5f;
        var image = UiScene.Box(canvas, "image", Area);
        image.Color = new Color(1f, 0.5f, 0f);
        image.StateTint = new Color(0.5f, 0.5f, 0.5f);
        ui.Test.RunFrames(2);

        // Painting through the host's backend yields draw commands, which are filtered by object
        // name to leave the UI's own.
        var command = Assert.Single(ui.Test.Backend.DrawCommands, command => command.ObjectName == nameof(UiSystem));
        Assert.Equal(("Quad", (string?)null), (command.MeshName, command.TextureName));
        // Colour and state tint multiply per channel (0.5 × 0.5 = 0.25 for green), while the
        // group's 0.5 scales alpha alone: red is 0.5, not 0.25.
        Assert.Equal(new Color(0.5f, 0.25f, 0f, 0.5f), command.Tint);
    }

    /// <summary>
    /// Slicing gives a 3 × 3 grid of nine pieces, or eight when the centre is left out.
    /// </summary>
    [Theory]
    [InlineData(true, 1f, 9)]
    [InlineData(false, 1f, 8)]
    [InlineData(true, 2f, 9)]
    public void ASlicedImageKeepsItsCornersAndStretchesItsEdgesAndCentre(bool fillCenter, float pixelsPerUnit, int pieces)
    {
        var sprite = Sprite.FromTexture(Texture(30, 30), SpriteBorder.Uniform(10), pixelsPerUnit);
        // Pixels per unit shrink the border on screen, 10 / 2 = 5, but not in the texture, where
        // it stays 10 of 30 pixels. That is why the expected coordinates below are 1/3 and 2/3 in
        // all cases.
        var border = 10 / pixelsPerUnit;

        var quads = Paint(image =>
        {
            image.Sprite = sprite;
            image.Type = ImageType.Sliced;
            image.FillCenter = fillCenter;
        });

        Assert.Equal(pieces, quads.Count);
        var corner = Assert.Single(quads, q => Bounds(q.Quad).Min == Area.Min);
        Assert.Equal(new Rect(100, 100, border, border), Bounds(corner.Quad));
        Assert.Equal((new Vector2(0, 1), new Vector2(1 / 3f, 2 / 3f)), (corner.Quad.UvBottomLeft, corner.Quad.UvTopRight));
        var centre = new Rect(100 + border, 100 + border, 200 - 2 * border, 100 - 2 * border);
        Assert.Equal(fillCenter, quads.Any(q => Round(Bounds(q.Quad)) == Round(centre)));
        // The areas must add up to the whole 20000, or to 20000 − 180 × 80 = 5600 for the hollow
        // case, so a gap or an overlap between pieces shows up even when their count is right.
        Assert.Equal(200 * 100 - (fillCenter ? 0 : centre.Width * centre.Height), quads.Sum(q => Bounds(q.Quad).Width * Bounds(q.Quad).Height), 1);
    }

    [Fact]
    public void BordersWiderThanTheImageShrinkInProportion()
    {
        var sprite = Sprite.FromTexture(Texture(30, 30), new SpriteBorder(10, 10, 5, 5));

        var quads = Paint(image =>
        {
            image.Sprite = sprite;
            image.Type = ImageType.Sliced;
        }, new Rect(100, 100, 12, 12));

        // Opposite borders need 10 + 5 = 15 units where 12 exist, so both scale by 12 / 15 to 8
        // and 4. Nothing remains between them, and only the four corners are drawn.
        Assert.Equal(4, quads.Count);
        Assert.Equal(new Rect(100, 100, 8, 8), Bounds(quads[0].Quad));
        Assert.Equal(12 * 12, quads.Sum(q => Bounds(q.Quad).Width * Bounds(q.Quad).Height), 3);
    }

    /// <summary>
    /// The last four numbers are the visible part as fractions of the image, lower left then upper
    /// right. Filling 0.25 from the right gives 0.75..1 across, which is x 250..300 on screen.
    /// </summary>
    [Theory]
    [InlineData(FillMethod.Horizontal, FillOrigin.Left, 0.25f, 0f, 0f, 0.25f, 1f)]
    [InlineData(FillMethod.Horizontal, FillOrigin.Right, 0.25f, 0.75f, 0f, 1f, 1f)]
    [InlineData(FillMethod.Vertical, FillOrigin.Bottom, 0.5f, 0f, 0f, 1f, 0.5f)]
    [InlineData(FillMethod.Vertical, FillOrigin.Top, 0.3f, 0f, 0.7f, 1f, 1f)]
    public void ALinearFillShowsTheFilledPartOfTheSpriteFromItsOrigin(FillMethod method, FillOrigin origin, float amount, float x0, float y0, float x1, float y1)
    {
        var quads = Paint(image =>
        {
            image.Sprite = Sprite.FromTexture(Texture(8, 8));
            image.Type = ImageType.Filled;
            image.FillMethod = method;
            image.FillOrigin = origin;
            image.FillAmount = amount;
        });

        var (_, quad, _) = Assert.Single(quads);
        var expected = Rect.FromMinMax(Area.Min + new Vector2(x0, y0) * Area.Size, Area.Min + new Vector2(x1, y1) * Area.Size);
        Assert.Equal(Round(expected), Round(Bounds(quad)));
        // The sprite is cut, not squeezed: the coordinates cover the same fractions as the
        // position, with v flipped.
        Assert.Equal(new Vector2(x0, 1 - y0), quad.UvBottomLeft);
        Assert.Equal(new Vector2(x1, 1 - y1), quad.UvTopRight, new Vector2Comparer(4));
    }

    /// <summary>
    /// The amounts are multiples of an eighth because only there does the share of the turn equal
    /// the share of the area. Equal angles elsewhere in a square sweep unequal areas.
    /// </summary>
    [Theory]
    [InlineData(0.125f)]
    [InlineData(0.25f)]
    [InlineData(0.375f)]
    [InlineData(0.625f)]
    [InlineData(1f)]
    public void ARadialFillCoversItsShareOfTheImageWithPolygonsWoundLikeRectangles(float amount)
    {
        foreach (var clockwise in new[] { true, false })
        {
            foreach (var origin in Enum.GetValues<FillOrigin>())
            {
                var quads = Paint(image => FillRadially(image, amount, origin, clockwise));

                // Angles are taken in the image's own square, so every eighth of a turn is an eighth of the area.
                Assert.Equal(amount * Area.Width * Area.Height, quads.Sum(q => -QuadRecorder.SignedArea(q.Quad)), 1);
                // Clockwise corners give a negative area; the small allowance admits slivers whose
                // area is zero but for rounding.
                Assert.All(quads, q => Assert.True(QuadRecorder.SignedArea(q.Quad) <= 0.001f, $"{origin} {clockwise}: wound the wrong way"));
                Assert.All(quads, q => AssertUvFollowsPosition(q.Quad));
            }
        }
    }

    [Theory]
    [InlineData(FillOrigin.Bottom, true, -1, -1)]
    [InlineData(FillOrigin.Bottom, false, 1, -1)]
    [InlineData(FillOrigin.Top, true, 1, 1)]
    [InlineData(FillOrigin.Right, true, 1, -1)]
    [InlineData(FillOrigin.Left, false, -1, -1)]
    public void AQuarterRadialFillTurnsFromItsOriginTheWayItIsAsked(FillOrigin origin, bool clockwise, int right, int up)
    {
        var quads = Paint(image => FillRadially(image, 0.25f, origin, clockwise));

        var (_, quad, _) = Assert.Single(quads);
        // The mean of the corners, taken from the image's centre, has signs that name the
        // quadrant. From the bottom, a clockwise quarter turn heads left, giving (−1, −1).
        var middle = (quad.BottomLeft + quad.TopLeft + quad.TopRight + quad.BottomRight) / 4f - Area.Center;
        Assert.Equal((right, up), (Math.Sign(middle.X), Math.Sign(middle.Y)));
    }

    [Fact]
    public void ARadialFillOfNothingDrawsNothing()
    {
        Assert.Empty(Paint(image => FillRadially(image, 0f, FillOrigin.Top, clockwise: true)));
    }

    /// <summary>
    /// A square sprite in a 200 × 100 rectangle becomes 100 × 100, leaving 100 units spare across
    /// and none upwards. The pivot shares them out: 0.5 puts x at 100 + 50 = 150.
    /// </summary>
    [Theory]
    [InlineData(0.5f, 0.5f, 150, 100, 100, 100)]
    [InlineData(0f, 0f, 100, 100, 100, 100)]
    [InlineData(1f, 1f, 200, 100, 100, 100)]
    public void PreservingTheAspectFitsTheSpriteInsideItsRectanglePlacedByThePivot(float pivotX, float pivotY, float x, float y, float width, float height)
    {
        var quads = Paint(image =>
        {
            image.Sprite = Sprite.FromTexture(Texture(16, 16));
            image.PreserveAspect = true;
            image.Rect.Pivot = new Vector2(pivotX, pivotY);
            // Changing the pivot alone would move the rectangle, so the position moves with it and
            // the rectangle still covers Area. Pivot (1, 1) needs (300, 200).
            image.Rect.AnchoredPosition = Area.Min + Area.Size * new Vector2(pivotX, pivotY);
        });

        Assert.Equal(new Rect(x, y, width, height), Round(Bounds(Assert.Single(quads).Quad)));
    }

    [Fact]
    public void NativeSizeIsTheSpritesPixelsOverItsPixelsPerUnit()
    {
        using var ui = new UiScene();
        var image = UiScene.Box(ui.Canvas(), "image", Area);
        image.Sprite = new Sprite(Texture(64, 64), new Rect(0, 0, 32, 16), pixelsPerUnit: 2f);

        image.SetNativeSize();

        // The size comes from the sprite's 32 × 16 window divided by 2, not from the 64 × 64
        // texture.
        Assert.Equal(new Vector2(16, 8), image.Rect.Size);
    }

    /// <summary>
    /// One rule is broken at a time: a negative start, a right edge at 60 + 10 = 70 in a 64 pixel
    /// texture, and two borders of 6 in a sprite only 10 wide.
    /// </summary>
    [Theory]
    [InlineData(-1, 0, 10, 10, 0)]
    [InlineData(60, 0, 10, 10, 0)]
    [InlineData(0, 0, 10, 10, 6)]
    public void ASpriteMustLieInsideItsTextureWithABorderThatFits(float x, float y, float width, float height, float border)
    {
        Assert.Throws<ArgumentOutOfRangeException>(() =>
            new Sprite(Texture(64, 64), new Rect(x, y, width, height), SpriteBorder.Uniform(border)));
    }

    private static void FillRadially(Image image, float amount, FillOrigin origin, bool clockwise)
    {
        image.Sprite = Sprite.FromTexture(Texture(8, 8));
        image.Type = ImageType.Filled;
        image.FillMethod = FillMethod.Radial360;
        image.FillOrigin = origin;
        image.FillClockwise = clockwise;
        image.FillAmount = amount;
    }

    /// <summary>
    /// Checks that a cut corner shows the texel the full image would show there, so the fill hides
    /// parts of the picture without distorting it.
    /// </summary>
    private static void AssertUvFollowsPosition(OverlayQuad quad)
    {
        var comparer = new Vector2Comparer(4);
        Assert.Equal(UvOf(quad.BottomLeft), quad.UvBottomLeft, comparer);
        Assert.Equal(UvOf(quad.TopLeft), quad.UvTopLeft, comparer);
        Assert.Equal(UvOf(quad.TopRight), quad.UvTopRight, comparer);
        Assert.Equal(UvOf(quad.BottomRight), quad.UvBottomRight, comparer);
    }

    /// <summary>
    /// Holds only for an image that covers Area with its whole texture. The lower left corner (100,
    /// 100) maps to (0, 1).
    /// </summary>
    private static Vector2 UvOf(Vector2 point) => new((point.X - Area.X) / Area.Width, 1f - (point.Y - Area.Y) / Area.Height);

    private sealed class Vector2Comparer(int digits) : IEqualityComparer<Vector2>
    {
        /// <summary>
        /// Rounds the difference, not the two values, so close numbers on either side of a rounding
        /// step still match.
        /// </summary>
        public bool Equals(Vector2 a, Vector2 b) => MathF.Round(a.X - b.X, digits) == 0f && MathF.Round(a.Y - b.Y, digits) == 0f;

        /// <summary>
        /// Values that compare as equal must share a hash, and closeness cannot be hashed, so one
        /// constant serves them all.
        /// </summary>
        public int GetHashCode(Vector2 value) => 0;
    }
}
