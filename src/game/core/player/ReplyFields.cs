using Google.Protobuf;
using Google.Protobuf.Collections;
using Google.Protobuf.Reflection;

namespace managers;

/// <summary>
/// The fields through which one type of reply carries holdings. They are looked up once for each type, after which
/// reading one is a delegate call.
/// </summary>
internal sealed class ReplyFields
{
    private static readonly Dictionary<Type, ReplyFields> byType = [];

    private ReplyFields(MessageDescriptor type)
    {
        HoldUpdate = new(type, "holdUpdate");
        Currency = new(type, "currency");
        UpdateItem = new(type, "updateItem");
        UpdateShip = new(type, "updateShip");
        UpdateShipList = new(type, "updateShipList");
        UpdateCaptainList = new(type, "updateCaptainList");
        Captain = new(type, "captain");
        CollectionList = new(type, "collectionList");
    }

    public Field<Down.HoldUpdate> HoldUpdate { get; }

    public Field<Down.Currency> Currency { get; }

    public Field<RepeatedField<Down.Item>> UpdateItem { get; }

    public Field<Down.Ship> UpdateShip { get; }

    public Field<RepeatedField<Down.Ship>> UpdateShipList { get; }

    public Field<RepeatedField<Down.CaptainDetail>> UpdateCaptainList { get; }

    public Field<Down.CaptainDetail> Captain { get; }

    public Field<RepeatedField<Down.Collection>> CollectionList { get; }

    public static ReplyFields Of(IMessage reply)
    {
        if (!byType.TryGetValue(reply.GetType(), out var fields))
            byType[reply.GetType()] = fields = new ReplyFields(reply.Descriptor);

        return fields;
    }

    /// <summary>One field. It reads as null if the reply lacks it, leaves it unset or gives it another type.</summary>
    internal readonly struct Field<T>(MessageDescriptor type, string name)
        where T : class
    {
        private readonly IFieldAccessor? accessor = type.FindFieldByName(name)?.Accessor;

        public T? Read(IMessage reply) => accessor?.GetValue(reply) as T;
    }
}
