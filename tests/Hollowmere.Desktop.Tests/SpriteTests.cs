/*
 * The sprite checks read the content folder itself, so a new picture or JSON file is covered
 * without a change here. One test rasterizes the vector files and counts their opaque pixels,
 * another looks up the sprite names used in the JSON, and the last feeds VectorSprite small
 * invalid drawings and checks the reason it gives.
 */
using System.Text.RegularExpressions;
using Hollowmere.Desktop.Render;
using Hollowmere.Engine.Content;

namespace Hollowmere.Desktop.Tests;

public class SpriteTests
{
    private static string Content => ContentLocator.FindOrThrow();
    private static string Sprites => Path.Combine(Content, "sprites");

    public static TheoryData<string> VectorFiles()
    {
        var data = new TheoryData<string>();
        // Ordinal sorting keeps the cases in the same order on every machine, and relative paths
        // keep the folder's location out of their names.
        foreach (var f in Directory.GetFiles(Sprites, "*.svg", SearchOption.AllDirectories).OrderBy(f => f, StringComparer.Ordinal))
            data.Add(Path.GetRelativePath(Sprites, f));
        return data;
    }

    [Theory]
    [MemberData(nameof(VectorFiles))]
    public void Every_vector_sprite_paints_something_within_its_picture(string file)
    {
        using var bitmap = VectorSprite.Rasterize(Path.Combine(Sprites, file), 128);
        // For a picture of 128 by 128 the limits work out as 16384 / 20 = 819, so at least 820
        // inked pixels are needed, and 128 / 4 = 32, so at most 31 of them may lie on the border.
        int inked = 0, edge = 0;
        for (int y = 0; y < bitmap.Height; y++)
            for (int x = 0; x < bitmap.Width; x++)
            {
                // Pixels less than about half opaque are left out, so soft edges and faint shadows
                // count neither as ink nor as touching the border.
                if (bitmap.GetPixel(x, y).Alpha < 128) continue;
                inked++;
                if (x == 0 || y == 0 || x == bitmap.Width - 1 || y == bitmap.Height - 1) edge++;
            }
        Assert.True(inked > bitmap.Width * bitmap.Height / 20, $"{file} is nearly empty ({inked} inked pixels).");
        // A shape cut by the picture's edge has lost part of itself.
        Assert.True(edge < bitmap.Width / 4, $"{file} runs off its picture ({edge} inked edge pixels).");
    }

    [Fact]
    public void Every_sprite_the_content_names_exists_as_a_file_or_a_drawn_shape()
    {
        // A reference ("#cellIcon") names the widget an icon goes into, not a picture.
        var named = new Regex("\"(?:Sprite|itemIcon)\"\\s*:\\s*\"([^\"#][^\"]*)\"");
        // These names pass without a file; anything else needs a .png or .svg of that name under
        // the sprites folder.
        var shapes = new HashSet<string> { "circle", "ring", "rounded", "rectangle" };
        var missing = new List<string>();
        // The raw text is searched rather than parsed, so a name is found at any depth of the
        // JSON. Empty names do not match the pattern and are passed over.
        foreach (var file in Directory.GetFiles(Content, "*.json", SearchOption.AllDirectories))
            foreach (Match m in named.Matches(File.ReadAllText(file)))
            {
                var name = m.Groups[1].Value;
                if (shapes.Contains(name) || File.Exists(Path.Combine(Sprites, name + ".png")) || File.Exists(Path.Combine(Sprites, name + ".svg"))) continue;
                missing.Add($"{Path.GetRelativePath(Content, file)}: {name}");
            }
        Assert.True(missing.Count == 0, "No picture for: " + string.Join("; ", missing.Distinct()));
    }

    [Theory]
    [InlineData("<svg viewBox=\"0 0 10 10\"><star/></svg>", "<star> is not drawn here")]
    [InlineData("<svg viewBox=\"0 0 10 10\"><path d=\"M0 0 Q\"/></svg>", "cannot be read")]
    [InlineData("<svg viewBox=\"0 0 10 10\"><circle r=\"4\" fill=\"teal\"/></svg>", "the colour \"teal\"")]
    [InlineData("<svg><circle r=\"4\"/></svg>", "needs a viewBox")]
    public void A_sprite_outside_the_drawn_subset_is_refused_with_the_reason(string svg, string reason)
    {
        // Each case has a file name of its own, so cases or test runs side by side cannot
        // overwrite each other's drawing.
        var file = Path.Combine(Path.GetTempPath(), $"hm-sprite-{Guid.NewGuid():N}.svg");
        File.WriteAllText(file, svg);
        try
        {
            var e = Assert.Throws<FormatException>(() => VectorSprite.Rasterize(file, 32));
            // Only a part of the message is compared, but that part is fixed: rewording it in
            // VectorSprite means changing the cases above.
            Assert.Contains(reason, e.Message);
        }
        finally
        {
            File.Delete(file);
        }
    }
}
