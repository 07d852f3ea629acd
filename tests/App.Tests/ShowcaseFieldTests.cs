using System.Reflection;
using Engine;
using Engine.Content;

namespace App.Tests;

/// <summary>
/// Every showcase's file sets each widget its showcase wires, so none of the app's layout fields may be left unset:
/// a showcase file dropping one must fail at load, naming the field, rather than open with a button that does nothing.
/// </summary>
public sealed class ShowcaseFieldTests
{
    [Fact]
    public void Every_layout_field_of_the_apps_own_components_is_required()
    {
        var nullability = new NullabilityInfoContext();
        const BindingFlags declared = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;
        var optional = typeof(MetaViews.MetaViewShowcase).Assembly.GetTypes()
            .Where(type => type.IsSubclassOf(typeof(Component)))
            .SelectMany(type => type.GetFields(declared))
            .Where(field => !field.FieldType.IsValueType && field.IsDefined(typeof(FileFieldAttribute), inherit: false)
                && nullability.Create(field).WriteState != NullabilityState.NotNull)
            .Select(field => $"{field.DeclaringType!.Name}.{field.Name}");

        Assert.Empty(optional);
    }
}
