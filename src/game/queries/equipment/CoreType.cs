namespace processData;

/// <summary>Whether an item is a core or one of the parts that go into a core.</summary>
public enum CoreType
{
    NULL = 0,
    CORE = 1,
    CORE_PART = 2,
}
