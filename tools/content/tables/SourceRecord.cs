using cfg;

namespace Lanfan.Content;

/// <summary>A row or a nested record.</summary>
/// <param name="Fields">A value for every field, also for those that the source leaves out.</param>
/// <param name="WrittenFields">The names of the fields that the source gives.</param>
internal sealed record SourceRecord(
    Place Place,
    Type Type,
    IReadOnlyDictionary<string, SourceValue> Fields,
    IReadOnlySet<string> WrittenFields) : SourceValue(Place)
{
    public SourceScalar Scalar(string field) => (SourceScalar)Fields[field];

    public SourceList List(string field) => (SourceList)Fields[field];

    public override void WriteTo(ByteWriter writer)
    {
        foreach (var field in RecordLayout.FieldsOf(Type))
            Fields[field.Name].WriteTo(writer);
    }
}
