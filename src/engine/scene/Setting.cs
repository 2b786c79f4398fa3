/*
 * Finds the marked fields and properties of a type by reflection, then reads, writes and copies
 * them on its instances. Of keeps one list per type, which Discover builds from the base type's
 * list and the type's own members, with Describe wrapping each member. NodeCopier walks that list
 * and calls Copy, which hands references to the copier's Map.
 */
using System.Reflection;
using System.Runtime.CompilerServices;

namespace Lanfan.Engine;

/// <summary>One member marked with <see cref="SettingAttribute"/>.</summary>
public abstract class Setting(MemberInfo member, Type type)
{
    /// <summary>
    /// Inherited members are left to the recursion in Discover, which also reaches private members
    /// of base types that a lookup on the derived type would miss.
    /// </summary>
    private const BindingFlags Declared =
        BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    // Weak, so that code which has been unloaded is let go.
    private static readonly ConditionalWeakTable<Type, Setting[]> ByOwner = [];

    public MemberInfo Member => member;

    public string Name => member.Name;

    public Type Type => type;

    /// <summary>The settings of a type, those of its base types first.</summary>
    public static IReadOnlyList<Setting> Of(Type owner) => ByOwner.GetOrAdd(owner, Discover);

    public abstract object? Get(object owner);

    public abstract void Set(object owner, object? value);

    internal virtual void Copy(object source, object target, NodeCopier copier) => Set(target, copier.Map(Get(source)));

    private static Setting[] Discover(Type owner)
    {
        // The recursion ends at object, which has no base type.
        var inherited = owner.BaseType is { } baseType ? Of(baseType) : [];
        var own = owner.GetMembers(Declared)
            .Where(member => member.IsDefined(typeof(SettingAttribute), inherit: false))
            .Select(Describe);
        return [.. inherited, .. own];
    }

    private static Setting Describe(MemberInfo member)
    {
        if (member is FieldInfo field)
            return new FieldSetting(field);

        var property = (PropertyInfo)member;
        // The generic type is closed over the property's owner and value types, so that its
        // accessors can be bound as typed delegates.
        var type = typeof(PropertySetting<,>).MakeGenericType(property.DeclaringType!, property.PropertyType);
        return (Setting)Activator.CreateInstance(type, property)!;
    }

    private sealed class FieldSetting(FieldInfo field) : Setting(field, field.FieldType)
    {
        public override object? Get(object owner) => ((FieldInfo)Member).GetValue(owner);

        public override void Set(object owner, object? value) => ((FieldInfo)Member).SetValue(owner, value);
    }

    private sealed class PropertySetting<TOwner, TValue>(PropertyInfo property) : Setting(property, typeof(TValue))
    {
        private readonly Func<TOwner, TValue> get = property.GetMethod!.CreateDelegate<Func<TOwner, TValue>>();

        /// <summary>
        /// A property without a setter fails here, while its type's settings are being discovered,
        /// and not at the first write.
        /// </summary>
        private readonly Action<TOwner, TValue> set = property.SetMethod?.CreateDelegate<Action<TOwner, TValue>>()
            ?? throw new InvalidOperationException($"The setting {typeof(TOwner).Name}.{property.Name} has no setter.");

        public override object? Get(object owner) => get((TOwner)owner);

        public override void Set(object owner, object? value) => set((TOwner)owner, (TValue)value!);

        /// <summary>
        /// Typed values let a value type such as a float pass across without boxing. Only
        /// references need Map.
        /// </summary>
        internal override void Copy(object source, object target, NodeCopier copier)
        {
            var value = get((TOwner)source);
            set((TOwner)target, typeof(TValue).IsValueType ? value : (TValue)copier.Map(value)!);
        }
    }
}
