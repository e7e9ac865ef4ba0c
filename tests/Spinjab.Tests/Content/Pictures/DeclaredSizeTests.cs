using System.Collections.Concurrent;
using Spinjab.Content;
using Spinjab.Content.Pictures;

namespace Spinjab.Tests.Content.Pictures;

/// <summary>Pictures that declare their sizes are laid out before they are painted, so each must be painted at the size it
/// declared.</summary>
public class DeclaredSizeTests
{
    [Fact]
    public void Every_picture_that_declares_its_size_is_painted_at_that_size()
    {
        // A fresh set with no cache: the pictures that know their size before any is painted are those that declare it.
        var art = new GameArt(new PicturePainter(cache: null));
        var declared = art.Painter.Recipes().Where(recipe => recipe.Picture.IsMade).ToArray();
        var wrong = new ConcurrentBag<string>();

        Parallel.ForEach(declared, recipe =>
        {
            var painted = recipe.Paint();
            if (painted.Size != recipe.Picture.Size)
                wrong.Add($"{recipe.Key}: declared {recipe.Picture.Size}, painted {painted.Size}");
        });

        Assert.NotEmpty(declared);
        Assert.Empty(wrong);
    }

    [Theory]
    [InlineData(SpinjabGame.HomeScene)]
    [InlineData(SpinjabGame.PlayScene)]
    public void A_first_screen_is_laid_out_before_any_of_its_pictures_is_painted(string scene)
    {
        var art = new GameArt(new PicturePainter(cache: null));

        var unsized = art.FirstScreen(scene).Where(picture => !picture.IsMade || picture.HoldsPixels).Select(picture => picture.Name);

        Assert.Empty(unsized);
    }
}
