/*
 * Lists the avatar designs, each with a paint action that runs later, once for every icon size
 * that AvatarPicture.Render is asked for. The actions draw in sketch units, so the same numbers
 * serve both sizes. Common parts come from AvatarFaces through the static using, and whatever is
 * special to one animal is drawn directly on the sketch. Within an action the order of calls is
 * the stacking order, from back to front. The actions hold no state of their own, which lets the
 * group builder run them in parallel.
 */
using ContentBuilder.Drawing;
using static ContentBuilder.Avatars.AvatarFaces;

namespace ContentBuilder.Avatars;

/// <summary>
/// Every avatar players can choose, in the order the selection shows them. Each has its own head colour,
/// backdrop and features, so players tell them apart at a glance on the HUD's small icons.
/// </summary>
public static class AvatarLibrary
{
    /// <summary>
    /// The order here carries over to the collection record and the contact sheet. An ID becomes
    /// part of both icon keys and file names, so it must be unique, and changing it changes those
    /// keys.
    /// </summary>
    public static IReadOnlyList<AvatarDesign> All { get; } =
    [
        new("bear", Hue.Sky, s =>
        {
            // Ears come before the head so that it covers their inner edge. These centres lie
            // about 34 units from the head's centre, so with radius 11 they reach some 7 units
            // under its edge.
            RoundEars(s, Hue.Caramel, Hue.Sand);
            Head(s, Hue.Caramel);
            Muzzle(s, Hue.Sand);
            Eyes(s);
            Nose(s, Hue.Chocolate);
            Mouth(s);
        }),
        new("cat", Hue.Mint, s =>
        {
            PointedEars(s, Hue.Tangerine, Hue.Blush);
            Head(s, Hue.Tangerine);
            // The mark starts at y 24, the very top of the head (54 - 30), and is centred on x 50.
            s.Flat(PathShapes.RoundRect(46f, 24f, 8f, 12f, 3f), Hue.Darken(Hue.Tangerine, 0.2f));
            Eyes(s, y: 51f);
            Nose(s, Hue.Pink, 61f, 3.5f);
            Whiskers(s);
            Mouth(s, 66f, 8f);
        }),
        new("fox", Hue.Leaf, s =>
        {
            PointedEars(s, Hue.Tomato, Hue.Charcoal, 19f, 12f);
            Head(s, Hue.Tomato);
            // The white lower face must follow the head and precede the nose, which sits on it at
            // y 70.
            s.Blob(Hue.Snow, 26f, 58f, 50f, 52f, 74f, 58f, 62f, 80f, 50f, 84f, 38f, 80f);
            Eyes(s, 12f, 49f, 5.5f);
            Nose(s, Hue.Ink, 70f, 4f);
        }),
        new("owl", Hue.Lilac, s =>
        {
            s.Polygon(Hue.Chocolate, 3f, 24f, 40f, 30f, 18f, 42f, 32f);
            s.Polygon(Hue.Chocolate, 3f, 76f, 40f, 70f, 18f, 58f, 32f);
            Head(s, Hue.Chocolate);
            // The discs are centred at 50 - 12 and 50 + 12 to match the spread of 12 given to Eyes
            // below; change them together.
            s.Circle(38f, 50f, 11f, Hue.Cream);
            s.Circle(62f, 50f, 11f, Hue.Cream);
            Eyes(s, 12f, 50f, 6.5f);
            Beak(s, Hue.Sunflower, 60f);
            s.Flat(PathShapes.Ellipse(50f, 76f, 12f, 5f), Hue.Faded(Hue.Sand, 0.6f));
        }),
        new("rabbit", Hue.Pink, s =>
        {
            LongEars(s, Hue.Snow, Hue.Blush);
            Head(s, Hue.Snow, 28f);
            Eyes(s, 10f, 52f, 5f);
            Nose(s, Hue.Pink, 62f, 3.5f);
            // The tooth starts at 46 and is 8 wide, so it is centred on 50.
            s.RoundRect(46f, 66f, 8f, 7f, 1.5f, Hue.Snow);
            Cheeks(s, 63f);
        }),
        new("panda", Hue.Lime, s =>
        {
            RoundEars(s, Hue.Ink, Hue.Charcoal);
            Head(s, Hue.Snow);
            // The dark patches go under the eyes, whose centres lie one unit further in, at 39 and
            // 61.
            s.Petal(38f, 52f, 8f, 10f, 30f, Hue.Ink);
            s.Petal(62f, 52f, 8f, 10f, -30f, Hue.Ink);
            Eyes(s, 11f, 51f, 4.5f);
            Nose(s, Hue.Ink, 63f, 4f);
            Mouth(s, 69f, 8f);
        }),
        new("pig", Hue.Teal, s =>
        {
            // The last value is the y of the tips, so 22 in place of the default 14 makes shorter
            // ears.
            PointedEars(s, Hue.Pink, Hue.Coral, 22f, 22f);
            Head(s, Hue.Blush);
            Eyes(s, 12f, 48f, 5f);
            s.Ellipse(50f, 64f, 11f, 8f, Hue.Pink);
            s.Flat(PathShapes.Ellipse(46f, 64f, 2f, 3f), Hue.Chocolate);
            s.Flat(PathShapes.Ellipse(54f, 64f, 2f, 3f), Hue.Chocolate);
            Cheeks(s, 60f);
        }),
        new("frog", Hue.Sunflower, s =>
        {
            // This face is wider than tall, so an ellipse stands in for Head. The bulges come
            // first, and the eyes with spread 14 land on them at 36 and 64.
            s.Circle(36f, 34f, 11f, Hue.Leaf);
            s.Circle(64f, 34f, 11f, Hue.Leaf);
            s.Ellipse(50f, 58f, 32f, 24f, Hue.Leaf);
            Eyes(s, 14f, 33f, 7f);
            s.Curve(Hue.Forest, 2.4f, 32f, 62f, 50f, 72f, 68f, 62f);
            Cheeks(s, 64f);
        }),
        new("lion", Hue.Ocean, s =>
        {
            // The mane's ring is made with 40 and 32, both more than the head's radius of 26, so
            // it shows all round the head.
            s.Shape(PathShapes.Rounded(PathShapes.Polygon(PathShapes.Ring(50f, 54f, [40f, 32f], 18)), 6f), Hue.Caramel);
            Head(s, Hue.Sunflower, 26f);
            Muzzle(s, Hue.Lemon, 12f, 8f, 64f);
            Eyes(s, 10f, 50f, 5f);
            Nose(s, Hue.Chocolate, 60f, 4f);
            Mouth(s, 66f, 8f);
        }),
        new("mouse", Hue.Tangerine, s =>
        {
            RoundEars(s, Hue.Silver, Hue.Blush, 26f, 28f, 15f);
            Head(s, Hue.Silver, 26f);
            DotEyes(s, 10f, 52f, 4f);
            Nose(s, Hue.Pink, 63f, 4f);
            Whiskers(s, 65f);
        }),
        new("koala", Hue.Cream, s =>
        {
            RoundEars(s, Hue.Slate, Hue.Snow, 28f, 38f, 14f);
            Head(s, Hue.Slate);
            Eyes(s, 12f, 50f, 4.5f);
            // Drawn directly because Nose cannot make a shape that is taller than wide.
            s.Ellipse(50f, 62f, 7f, 10f, Hue.Ink);
            Cheeks(s, 66f);
        }),
        new("penguin", Hue.Coral, s =>
        {
            Head(s, Hue.Navy);
            s.Blob(Hue.Snow, 30f, 56f, 40f, 40f, 50f, 50f, 60f, 40f, 70f, 56f, 62f, 78f, 50f, 82f, 38f, 78f);
            Eyes(s, 10f, 52f, 5f);
            Beak(s, Hue.Tangerine, 61f);
        }),
        new("tiger", Hue.Navy, s =>
        {
            RoundEars(s, Hue.Tangerine, Hue.Cream, 24f, 30f, 9f);
            Head(s, Hue.Tangerine);
            // One set of numbers serves both cheeks: the first stripe starts at x 20 on the left
            // and at x 80 on the right.
            foreach (var side in new[] { -1f, 1f })
            {
                s.Curve(Hue.Ink, 3f, 50f + side * 30f, 50f, 50f + side * 22f, 52f, 50f + side * 18f, 56f);
                s.Curve(Hue.Ink, 3f, 50f + side * 29f, 62f, 50f + side * 22f, 62f);
            }
            s.Curve(Hue.Ink, 3f, 44f, 26f, 50f, 32f, 56f, 26f);
            Muzzle(s, Hue.Cream, 13f, 9f);
            Eyes(s, 11f, 48f, 5f);
            Nose(s, Hue.Pink, 61f, 4f);
        }),
        new("monkey", Hue.Lemon, s =>
        {
            // The ears sit level with the head's centre. A spread of 31 against a head radius of
            // 28 puts their centres just outside the head, so they stick out at the sides.
            RoundEars(s, Hue.Chocolate, Hue.Sand, 31f, 54f, 10f);
            Head(s, Hue.Chocolate, 28f);
            s.Blob(Hue.Sand, 30f, 56f, 40f, 42f, 50f, 50f, 60f, 42f, 70f, 56f, 64f, 76f, 50f, 80f, 36f, 76f);
            Eyes(s, 9f, 52f, 5f);
            // These are the nostrils: the small spread puts two dots at x 47 and 53, below the
            // real eyes.
            DotEyes(s, 3f, 64f, 1.4f);
            Mouth(s, 71f, 10f);
        }),
        new("dog", Hue.Grape, s =>
        {
            Head(s, Hue.Sand);
            // Unlike the other ears, these come after the head, because they hang down over its
            // sides.
            FloppyEars(s, Hue.Chocolate);
            // The patch lies around the eye at (61, 48), so it has to be drawn before Eyes.
            s.Flat(PathShapes.Circle(62f, 46f, 9f), Hue.Faded(Hue.Caramel, 0.8f));
            Muzzle(s, Hue.Cream, 13f, 9f);
            Eyes(s, 11f, 48f, 5f);
            Nose(s, Hue.Ink, 61f, 5f);
            s.Ellipse(50f, 74f, 4f, 5f, Hue.Coral);
        }),
        new("cow", Hue.Leaf, s =>
        {
            Horns(s, Hue.Sand);
            s.Petal(20f, 46f, 10f, 5f, -20f, Hue.Snow);
            s.Petal(80f, 46f, 10f, 5f, 20f, Hue.Snow);
            Head(s, Hue.Snow, 28f);
            s.Flat(PathShapes.Circle(38f, 40f, 8f), Hue.Ink);
            Muzzle(s, Hue.Blush, 17f, 10f, 68f);
            Eyes(s, 11f, 50f, 5f);
            // The nostrils share the muzzle's y of 68 and must follow it, or it would cover them.
            s.Flat(PathShapes.Ellipse(44f, 68f, 2f, 2.5f), Hue.Chocolate);
            s.Flat(PathShapes.Ellipse(56f, 68f, 2f, 2.5f), Hue.Chocolate);
        }),
        new("chick", Hue.Indigo, s =>
        {
            // The tuft is rooted at y 26, two units below the top of the head, so the head drawn
            // next hides where the strands meet.
            s.Curve(Hue.Tangerine, 3f, 50f, 26f, 46f, 18f);
            s.Curve(Hue.Tangerine, 3f, 50f, 26f, 56f, 19f);
            Head(s, Hue.Lemon);
            DotEyes(s, 11f, 50f, 4f);
            Beak(s, Hue.Tangerine, 57f);
            Cheeks(s, 60f);
        }),
        new("raccoon", Hue.Sunflower, s =>
        {
            PointedEars(s, Hue.Slate, Hue.Charcoal, 21f, 18f);
            Head(s, Hue.Silver);
            // The mask lies over the head but under the eyes and the muzzle, so it belongs between
            // them.
            s.Blob(Hue.Charcoal, 24f, 48f, 36f, 40f, 50f, 48f, 64f, 40f, 76f, 48f, 64f, 58f, 50f, 54f, 36f, 58f);
            Eyes(s, 12f, 48f, 5f);
            Muzzle(s, Hue.Snow, 10f, 7f, 64f);
            Nose(s, Hue.Ink, 61f, 3.5f);
        }),
        new("elephant", Hue.Blush, s =>
        {
            s.Ellipse(20f, 52f, 15f, 20f, Hue.Lilac);
            s.Ellipse(80f, 52f, 15f, 20f, Hue.Lilac);
            Head(s, Hue.Lilac, 27f);
            // The trunk comes after the head and in the same colour, so it seems to grow out of
            // the face. It ends at y 84, past the head's lower edge at 81.
            s.Tube(Hue.Lilac, 10f, 50f, 60f, 50f, 74f, 56f, 84f);
            Eyes(s, 11f, 48f, 5f);
            Cheeks(s, 60f);
        }),
        new("sheep", Hue.Teal, s =>
        {
            s.Shape(PathShapes.Smooth(PathShapes.Ring(50f, 52f, [34f, 29f], 14)), Hue.Cream);
            s.Petal(24f, 50f, 9f, 4.5f, 20f, Hue.Chocolate);
            s.Petal(76f, 50f, 9f, 4.5f, -20f, Hue.Chocolate);
            // This ellipse is the face in place of Head. It is only 17 units to each side, hence
            // the narrow eye spread of 8.
            s.Ellipse(50f, 58f, 17f, 21f, Hue.Chocolate);
            Eyes(s, 8f, 54f, 4.5f);
            Mouth(s, 68f, 6f);
        }),
        new("hedgehog", Hue.Sky, s =>
        {
            s.Shape(PathShapes.Rounded(PathShapes.Polygon(PathShapes.Ring(50f, 54f, [40f, 30f], 22)), 2f), Hue.Chocolate);
            Head(s, Hue.Sand, 25f);
            DotEyes(s, 9f, 52f, 3.6f);
            Nose(s, Hue.Ink, 62f, 4f);
            Cheeks(s, 62f);
        }),
        new("deer", Hue.Forest, s =>
        {
            // The antlers start at y 32, just inside the outline of the head, which is drawn later
            // and covers their roots.
            s.Tube(Hue.Chocolate, 3f, 36f, 32f, 30f, 16f, 24f, 10f);
            s.Tube(Hue.Chocolate, 3f, 30f, 18f, 38f, 10f);
            s.Tube(Hue.Chocolate, 3f, 64f, 32f, 70f, 16f, 76f, 10f);
            s.Tube(Hue.Chocolate, 3f, 70f, 18f, 62f, 10f);
            s.Petal(22f, 44f, 10f, 5f, -25f, Hue.Caramel);
            s.Petal(78f, 44f, 10f, 5f, 25f, Hue.Caramel);
            Head(s, Hue.Caramel, 27f);
            s.Flat(PathShapes.Circle(40f, 36f, 2f), Hue.Cream);
            s.Flat(PathShapes.Circle(60f, 34f, 2f), Hue.Cream);
            Eyes(s, 10f, 52f, 5f);
            Nose(s, Hue.Ink, 66f, 4f);
        }),
        new("duck", Hue.Magenta, s =>
        {
            Head(s, Hue.Snow);
            // Beak has a fixed width of 12, so the broad bill, from x 36 to 64, is a shape of its
            // own.
            s.Blob(Hue.Tangerine, 36f, 62f, 50f, 58f, 64f, 62f, 58f, 70f, 42f, 70f);
            Eyes(s, 12f, 48f, 5f);
            s.Curve(Hue.Silver, 3f, 46f, 24f, 50f, 18f, 53f, 22f);
        }),
        new("octopus", Hue.Lemon, s =>
        {
            foreach (var x in new[] { 26f, 38f, 50f, 62f, 74f })
            {
                // Arms left of the centre bend left by 4; the others, the middle one at x 50
                // included, bend right. The body is drawn afterwards and covers the tops of the
                // inner three.
                s.Tube(Hue.Grape, 6f, x, 66f, x + (x < 50f ? -4f : 4f), 80f, x, 88f);
            }
            s.Ellipse(50f, 48f, 28f, 26f, Hue.Grape);
            Eyes(s, 10f, 50f, 5.5f);
            Mouth(s, 62f, 8f);
            Cheeks(s, 58f);
        }),
    ];
}
