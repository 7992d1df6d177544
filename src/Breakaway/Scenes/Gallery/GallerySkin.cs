/*
 * Yields the entries for the UI skin and the picture catalogue, drawn as flat sprites in world
 * units instead of live UI controls. Each builder makes one root under the stage and fills it
 * through SlicedSprites: Place stretches a nine-sliced piece to a size, Whole scales a plain
 * sprite to a height. The order argument does the layering, with backgrounds at 1 and what lies on
 * them at 2. Captions are listed apart from the sprites they label, so their coordinates have to
 * be kept in step by hand.
 */
using System.Numerics;
using Breakaway.Art;
using Breakaway.Art.Skin;
using Breakaway.Host.Objects;
using Breakaway.Host.Rendering;
using static Breakaway.Art.ArtKitParts;
using static Breakaway.Scenes.Gallery.SlicedSprites;

namespace Breakaway.Scenes.Gallery;

/// <summary>The UI skin's pieces and the catalogued pictures, laid out flat over the view.</summary>
internal static class GallerySkin
{
    private const string Section = "UI skin";
    private static readonly Colour Dark = Palette.TextDark;

    public static IEnumerable<GalleryItem> Items(ArtKit kit)
    {
        var skin = kit.Skin;
        // Each button caption sits 0.05 above the centre of its button in Dialog: NEXT at 0.05
        // over 0, RETRY at -1.05 over -1.1, QUIT at -2.15 over -2.2. Move them together.
        yield return new GalleryItem(Section, "Panel and buttons", stage => Dialog(stage, skin))
        {
            Sound = kit.Sounds.Tap,
            Captions =
            [
                new("LEVEL 7", new Vector2(0f, 2.15f), 0.42f, Dark),
                new("Coins", new Vector2(0f, 1.45f), 0.3f, Dark),
                new("NEXT", new Vector2(0f, 0.05f), 0.34f, Palette.TextWhite),
                new("RETRY", new Vector2(0f, -1.05f), 0.34f, Palette.TextWhite),
                new("QUIT", new Vector2(0f, -2.15f), 0.34f, Palette.TextWhite),
            ],
        };
        yield return new GalleryItem(Section, "Bars and coin", stage => Bars(stage, skin)) { Sound = kit.Sounds.Coin };
        yield return new GalleryItem(Section, "Particle pictures", stage => Particles(stage, skin));
        yield return new GalleryItem(Section, $"Pictures ({kit.Pictures.Names.Count})", stage => PictureGrid(stage, kit.Pictures));
    }

    private static SceneObject Dialog(SceneObject stage, UiSkin skin)
    {
        var root = Node("Dialog", stage);
        Place(root, "Panel", skin.Panel, new Vector2(0f, 0.2f), new Vector2(4.4f, 5.6f), 1);
        Whole(root, "Coin", skin.Coin, new Vector2(-0.55f, 1.0f), 0.55f, 2);
        Place(root, "Next", skin.PillButton(ButtonColour.Green), new Vector2(0f, 0f), new Vector2(3f, 0.95f), 2);
        Place(root, "Retry", skin.PillButton(ButtonColour.Orange), new Vector2(0f, -1.1f), new Vector2(3f, 0.95f), 2);
        Place(root, "Quit", skin.PillButton(ButtonColour.Red), new Vector2(0f, -2.2f), new Vector2(3f, 0.95f), 2);
        // One round button for each enum value. The i - 1 offset centres exactly three, at x of
        // -1.3, 0 and 1.3; a fourth would land at 2.6 and leave the row lopsided.
        var colours = Enum.GetValues<ButtonColour>();
        for (var i = 0; i < colours.Length; i++)
            Whole(root, "Round", skin.RoundButton(colours[i]), new Vector2((i - 1) * 1.3f, -3.5f), 1f, 2);
        return root;
    }

    private static SceneObject Bars(SceneObject stage, UiSkin skin)
    {
        var root = Node("Bars", stage);
        // The fill shares the track's left edge: the track runs from -2.1 to 2.1 and the fill, 2.8
        // wide at -0.7, from -2.1 to 0.7, so it reads as two thirds done.
        Place(root, "ProgressTrack", skin.ProgressTrack, new Vector2(0f, 1.6f), new Vector2(4.2f, 0.5f), 1);
        Place(root, "ProgressFill", skin.ProgressFill, new Vector2(-0.7f, 1.6f), new Vector2(2.8f, 0.5f), 2);
        Place(root, "CountdownFrame", skin.CountdownFrame, new Vector2(0f, 0.3f), new Vector2(4.2f, 0.6f), 1);
        Place(root, "CountdownFull", skin.CountdownFill, new Vector2(0.6f, 0.3f), new Vector2(3f, 0.6f), 2, Palette.CountdownFull);
        Place(root, "CountdownFrame", skin.CountdownFrame, new Vector2(0f, -0.7f), new Vector2(4.2f, 0.6f), 1);
        Place(root, "CountdownLow", skin.CountdownFill, new Vector2(-1.2f, -0.7f), new Vector2(1.8f, 0.6f), 2, Palette.CountdownLow);
        // Subtracting 2 centres the five coins, from x -1.7 to 1.7.
        for (var i = 0; i < 5; i++)
            Whole(root, "Coin", skin.Coin, new Vector2((i - 2) * 0.85f, -2.1f), 0.75f, 2);
        return root;
    }

    private static SceneObject Particles(SceneObject stage, UiSkin skin)
    {
        var root = Node("Particles", stage);
        Whole(root, "Shadow", skin.Shadow, new Vector2(-1.2f, 1.2f), 1.5f, 1);
        Whole(root, "Sparkle", skin.Sparkle, new Vector2(1.2f, 1.2f), 1.5f, 1, Palette.CoinLight);
        Whole(root, "Soft", skin.SoftParticle, new Vector2(-1.2f, -1f), 1.5f, 1, Palette.ButtonOrange);
        // Wraps after three pieces, using integer division for the row: index 4 is column 1 of row
        // 1, at x 1.2 and y -1.3.
        for (var i = 0; i < Palette.Confetti.Count; i++)
            Whole(root, "Confetti", skin.Confetti, new Vector2(0.6f + i % 3 * 0.6f, -0.7f - i / 3 * 0.6f), 0.3f, 1, Palette.Confetti[i]);
        return root;
    }

    private static SceneObject PictureGrid(SceneObject stage, Pictures pictures)
    {
        var root = Node("Pictures", stage);
        const int columns = 8;
        const float cell = 0.64f;
        var names = pictures.Names.ToArray();
        // Rounds up so a part-filled last row counts: 16 names give 2 rows, 17 give 3, and none
        // gives 0 with the loop skipped.
        var rows = (names.Length + columns - 1) / columns;
        for (var i = 0; i < names.Length; i++)
        {
            var (row, column) = (i / columns, i % columns);
            // Centres the grid around y -0.3, with row 0 at the top. Columns run from x -2.24 to
            // 2.24, and in a three-row grid the first row sits at 0.34. The 0.86 leaves a gap
            // between rows.
            Whole(root, names[i], pictures[names[i]], new Vector2((column - (columns - 1) / 2f) * cell, ((rows - 1) / 2f - row) * cell - 0.3f), cell * 0.86f, 1);
        }
        return root;
    }
}
