using System.Reflection;

namespace Pelunor.Kit.Mapping;

/// <summary>A public property or field. What its accessors throw reaches the caller unwrapped.</summary>
internal sealed class PropertyMetadata
{
    public PropertyMetadata(FieldInfo field) =>
        (Name, Type, Get, Set) = (field.Name, field.FieldType, field.GetValue, field.SetValue);

    public PropertyMetadata(PropertyInfo property)
    {
        (Name, Type) = (property.Name, property.PropertyType);
        if (property.GetGetMethod() is { } getter)
            Get = MethodInvoker.Create(getter).Invoke;
        if (property.SetMethod is { } setter && MethodInvoker.Create(setter) is var invoker)
            Set = (owner, value) => invoker.Invoke(owner, value);
    }

    public string Name { get; }

    public Type Type { get; }

    public Func<object, object?>? Get { get; }

    public Action<object, object?>? Set { get; }
}
