using System.Reflection;

namespace Starwake.Framework.Developer;

/// <summary>Where <see cref="AutoAssignFields"/> looks. The first two include its own node.</summary>
public enum Scope
{
    Children,
    Parent,
    Global,
}

/// <summary>Marks a member for <see cref="AutoAssignFields"/> to fill.</summary>
[AttributeUsage(AttributeTargets.Field | AttributeTargets.Property)]
public sealed class AutoAssignAttribute(Scope scope) : Attribute
{
    public Scope Scope => scope;
}

/// <summary>Fills a component's marked references as its node is created: for trying something out before wiring it.</summary>
public sealed class AutoAssignFields(Component? component) : Component
{
    private const BindingFlags Everything =
        BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.Instance | BindingFlags.Static;

    protected override void OnCreated()
    {
        if (component is null)
        {
            Log.Error("[AutoAssign] null main component!");
            return;
        }

        foreach (var field in component.GetType().GetFields(Everything))
        {
            Fill(field, field.FieldType, field.SetValue);
        }

        foreach (var property in component.GetType().GetProperties(Everything))
        {
            Fill(property, property.PropertyType, property.SetValue);
        }
    }

    private static IEnumerable<Component> Upwards(Node? node) => node is null ? [] : [.. node.Components, .. Upwards(node.Parent)];

    private void Fill(MemberInfo member, Type type, Action<object?, object?> set)
    {
        if (member.GetCustomAttribute<AutoAssignAttribute>() is { Scope: var scope })
        {
            var candidates = scope == Scope.Parent
                ? Upwards(Node)
                : (scope == Scope.Global ? Scene.Root : Node).FindAllInChildren<Component>();
            set(component, candidates.FirstOrDefault(type.IsInstanceOfType));
        }
    }
}
