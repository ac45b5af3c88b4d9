/*
 * Paints a backdrop, a disc, rings of petals from the outside in, and a centre disc, each hiding
 * the fills and lines beneath it. One Random seeded by the recipe chooses petal counts, shapes and
 * colours, so adding, removing or reordering its calls changes the picture of an existing seed.
 * Petal builds each outline along the x axis and maps it into place.
 */
using RiduruvOzazeziz.ContentBuilder.Recipes;
using SkiaSharp;

namespace RiduruvOzazeziz.ContentBuilder.Drawing;

/// <summary>A mandala: rings of petals around a centre, outermost first, in colours chosen by the recipe's seed.</summary>
internal static class Mandala
{
    public static void Draw(PictureCanvas canvas, MandalaRecipe recipe, float lineWidth)
    {
        SKColor[] colours = recipe.Colors.Select(SKColor.Parse).ToArray();
        if (colours.Length < 3)
            throw new InvalidDataException("A mandala needs at least three colours.");
        var random = new Random(recipe.Seed);
        float cx = canvas.Width / 2f, cy = canvas.Height / 2f;
        float outer = Math.Min(canvas.Width, canvas.Height) * 0.48f;

        using (SKPath backdrop = Backgrounds.Rect(0, 0, canvas.Width, canvas.Height))
            canvas.DrawShape(backdrop, colours[0], lineWidth);
        using (SKPath disc = Backgrounds.Circle(cx, cy, outer))
            canvas.DrawShape(disc, colours[1], lineWidth);
        for (int ring = 0; ring < recipe.Rings; ring++)
        {
            // With 4 rings the outer radii are 0.98, 0.784, 0.588 and 0.392 of the disc, while
            // each petal is 0.32 long, so neighbouring rings overlap and leave no gaps.
            float r1 = outer * (1 - ring / (float)(recipe.Rings + 1)) * 0.98f;
            float r0 = r1 - outer / (recipe.Rings + 1) * 1.6f;
            // The count is even, so the two alternating colours also alternate where the ring
            // closes. The upper bound is exclusive: with 4 rings the outermost gets 10 to 24
            // petals and the innermost 10 or 12.
            int petals = 6 + 2 * random.Next(2, 2 + (recipe.Rings - ring) * 2);
            int shape = random.Next(3);
            SKColor a = colours[random.Next(colours.Length)], b = colours[random.Next(colours.Length)];
            // Odd rings turn by half a petal's step, so their petals point between those of even
            // rings.
            float offset = ring % 2 * MathF.PI / petals;
            for (int i = 0; i < petals; i++)
            {
                float angle = offset + i * 2 * MathF.PI / petals;
                // Rotation must come before the move to the centre; the other order would swing
                // the petals around the canvas corner.
                SKMatrix place = SKMatrix.CreateRotation(angle).PostConcat(SKMatrix.CreateTranslation(cx, cy));
                using SKPath petal = Petal(shape, Math.Max(r0, outer * 0.08f), r1, MathF.PI * r1 / petals * 0.95f, place);
                canvas.DrawShape(petal, i % 2 == 0 ? a : b, lineWidth);
            }
        }
        using SKPath centre = Backgrounds.Circle(cx, cy, outer * 0.1f);
        canvas.DrawShape(centre, colours[random.Next(colours.Length)], lineWidth);
    }

    /// <summary>One petal pointing along +x from radius r0 to r1, at most halfWidth wide, then placed.</summary>
    private static SKPath Petal(int shape, float r0, float r1, float halfWidth, SKMatrix place)
    {
        var path = new SKPathBuilder();
        // Capping the width at 0.6 of the length keeps petals slender in rings that have few of
        // them.
        float mid = (r0 + r1) / 2, w = Math.Min(halfWidth, (r1 - r0) * 0.6f);
        SKPoint P(float x, float y) => place.MapPoint(x, y);
        switch (shape)
        {
            case 0: // pointed leaf
                path.MoveTo(P(r0, 0));
                // A quadratic curve reaches half its control point's height, so 1.4 w gives a real
                // half width of 0.7 w.
                path.QuadTo(P(mid, w * 1.4f), P(r1, 0));
                path.QuadTo(P(mid, -w * 1.4f), P(r0, 0));
                break;
            case 1: // round-tipped petal
                path.MoveTo(P(r0, 0));
                // The control point beyond r1 rounds the tip and lets it bulge slightly past r1.
                path.CubicTo(P(mid, w * 1.2f), P(r1 + w * 0.3f, w), P(r1, 0));
                path.CubicTo(P(r1 + w * 0.3f, -w), P(mid, -w * 1.2f), P(r0, 0));
                break;
            default: // bead
                path.MoveTo(P(r0, 0));
                path.CubicTo(P(r0, w * 0.8f), P(r1, w * 0.8f), P(r1, 0));
                path.CubicTo(P(r1, -w * 0.8f), P(r0, -w * 0.8f), P(r0, 0));
                break;
        }
        path.Close();
        return path.Detach();
    }
}
