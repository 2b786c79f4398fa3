namespace module.equip;

/// <summary>The effects of taking apart and of resetting, in the colour of the item's quality.</summary>
internal static class FurnaceEffects
{
    public const float StartSeconds = 0.01f;

    /// <summary>Plays the effect again if it is there already, or loads it under the group.</summary>
    public static void Play(Node group, string prefix, int quality, string suffix)
    {
        var shade = Math.Clamp(quality < 3 ? 2 : quality, 2, 5);
        var name = prefix + QualityUtil.GetQualityName(shade, needColor: false) + suffix;
        if ((group.Find(name) ?? group.Find(name + "(Clone)")) is { } effect)
        {
            Restart(effect);
            return;
        }

        AABUtils.InstantiateNode(name, group).Completed += loaded =>
        {
            if (loaded.Result is not { } made)
                return;

            made.LocalPosition = Vector3.Zero;
            Restart(made);
        };
    }

    private static void Restart(Node effect)
    {
        if (effect.Get<ParticleEmitter>() is not { } emitter)
            return;

        emitter.Stop(clear: true);
        emitter.Play();
    }
}
