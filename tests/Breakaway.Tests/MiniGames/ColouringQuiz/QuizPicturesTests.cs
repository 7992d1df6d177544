/*
 * Checks the picture and pencil-pack tables against each other, and then the pixels of the sprites
 * that show them. A quiz number picks a picture, ColorPuzzle.PackOf turns the same number into a
 * pack, and a part's key in the picture is the index of the pencil in that pack that paints it.
 */
using Breakaway.MiniGames.ColouringQuiz;

namespace Breakaway.Tests.MiniGames.ColouringQuiz;

public class QuizPicturesTests
{
    [Theory]
    // Quiz, the two pencils that paint it, the one that loses.
    [InlineData(0, 1, 2, 0)]
    [InlineData(1, 0, 1, 2)]
    [InlineData(2, 1, 2, 0)]
    [InlineData(3, 1, 2, 0)]
    [InlineData(4, 1, 2, 0)]
    public void Each_picture_takes_the_colours_of_its_two_right_pencils_and_not_the_wrong_one(int quiz, int right1, int right2, int wrong)
    {
        var picture = QuizPictures.All[quiz];
        var pack = QuizPictures.Packs[ColorPuzzle.PackOf(quiz)];
        Assert.Equal([right1, right2], picture.Parts.Keys.Order());
        Assert.Equal(pack[right1], picture.Parts[right1]);
        Assert.Equal(pack[right2], picture.Parts[right2]);
        Assert.DoesNotContain(pack[wrong], picture.Parts.Values);
        Assert.All(picture.Pieces.Where(p => p.IsPart), p => Assert.Contains(p.Part, picture.Parts.Keys));
    }

    [Fact]
    public void Pack_zero_serves_three_pictures_with_a_pencil_right_for_the_flag_and_wrong_for_the_fruit()
    {
        var blue = QuizPictures.Packs[0][0];
        Assert.Contains(blue, QuizPictures.All[1].Parts.Values);
        Assert.DoesNotContain(blue, QuizPictures.All[0].Parts.Values);
        Assert.DoesNotContain(blue, QuizPictures.All[2].Parts.Values);
    }

    [Fact]
    public void Two_parts_never_colour_the_same_paper_so_painting_one_cannot_hide_the_other()
    {
        foreach (var art in ColouringQuizSprites.Shared.Quizzes)
        {
            var layers = art.Parts.Values.Select(s => s.Texture.Pixels!).ToArray();
            var both = 0;
            var line = art.Line.Texture.Pixels!;
            var painted = new int[layers.Length];
            // Each pixel takes four bytes with its opacity last, so the loop reads bytes 3, 7, 11
            // and so on.
            for (var i = 3; i < line.Length; i += 4)
            {
                // Soft edges may share a pixel while their opacities add up to about one full
                // cover: 128 + 127 passes, but 200 + 100 = 300 is over 263 and counts as an
                // overlap.
                if (layers[0][i] + layers[1][i] > 255 + 8) both++;
                for (var k = 0; k < layers.Length; k++) painted[k] += layers[k][i] > 128 ? 1 : 0;
            }
            Assert.True(both == 0, $"{art.Line.Name}: {both} pixels coloured by both parts");
            // An empty part would pass the overlap check, so each must also cover over a fiftieth
            // of the picture: more than 200 pixels out of 10,000.
            Assert.All(painted, count => Assert.True(count > line.Length / 4 / 50, $"{art.Line.Name}: a part covers only {count} pixels"));
        }
    }
}
