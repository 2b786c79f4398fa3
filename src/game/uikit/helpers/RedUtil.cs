namespace module.ui;

/// <summary>The place for helpers of red dots that belong to no single screen; there are none yet.</summary>
public static class RedUtil
{
}
