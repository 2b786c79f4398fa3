namespace module.story;

/// <summary>The tracker's story row while no chapter is under way: the next chapter and what it waits for, if any.</summary>
public sealed record StoryAhead((string Name, string Waits)? Next);
