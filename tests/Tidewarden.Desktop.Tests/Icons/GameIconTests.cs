/*
 * Checks the icons from GameIcons.Create against the names the UI asks for: names are unique, each
 * public string constant of IconIds and UiSprites has a drawing, and shapes stay within their
 * canvas.
 */
using System.Reflection;
using Tidewarden.Game.Presentation.Icons;
using Tidewarden.Game.Presentation.Ui;

namespace Tidewarden.Desktop.Tests.Icons;

public sealed class GameIconTests
{
    private static readonly Dictionary<string, Engine.Graphics.Sprites.VectorSprite> Icons = GameIcons.Create().ToDictionary(s => s.name);

    /// <summary>
    /// IsLiteral keeps const fields only, so a static readonly name would not be checked; the cast
    /// needs the constants to be strings.
    /// </summary>
    private static IEnumerable<string> ConstantsOf(Type type) =>
        type.GetFields(BindingFlags.Public | BindingFlags.Static).Where(f => f.IsLiteral).Select(f => (string)f.GetValue(null)!);

    [Fact]
    public void Every_icon_name_has_one_drawing()
    {
        var names = GameIcons.Create().Select(s => s.name).ToArray();
        Assert.Equal(names.Length, names.Distinct().Count());
    }

    [Fact]
    public void Every_sprite_the_windows_name_is_drawn()
    {
        var wanted = ConstantsOf(typeof(IconIds)).Concat(ConstantsOf(typeof(UiSprites)));
        var missing = wanted.Where(id => !Icons.ContainsKey(id)).Distinct().ToArray();
        Assert.True(missing.Length == 0, "no icon for: " + string.Join(", ", missing));
    }

    [Fact]
    public void Every_shape_lies_on_its_canvas()
    {
        // A shape may pass an edge by up to 0.01, which leaves room for float rounding.
        var outside =
            from sprite in Icons.Values
            from shape in sprite.shapes
            let b = shape.bounds
            where b.min.X < -0.01f || b.min.Y < -0.01f || b.max.X > sprite.size.X + 0.01f || b.max.Y > sprite.size.Y + 0.01f
            select $"{sprite.name}: {shape.GetType().Name} {b.min}-{b.max}";
        Assert.Empty(outside);
    }
}
