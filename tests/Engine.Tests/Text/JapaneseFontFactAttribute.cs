using Engine.Text;

namespace Engine.Tests.Text;

/// <summary>A fact that needs an installed Japanese font; skipped, with the locator's reason, when there is none.</summary>
public sealed class JapaneseFontFactAttribute : FactAttribute
{
    private static readonly Lazy<(FontLocation? Font, string? Problem)> located = new(() =>
        new FontLocator().TryLocate(out var font, out var problem) ? (font, null) : (null, problem));

    public JapaneseFontFactAttribute()
    {
        if (located.Value.Font is null)
        {
            Skip = located.Value.Problem;
        }
    }

    /// <summary>The font found; only valid inside a test marked with this attribute.</summary>
    public static FontLocation Font =>
        located.Value.Font ?? throw new InvalidOperationException(located.Value.Problem);
}
