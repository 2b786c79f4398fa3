using System.Collections;

namespace aot.launcher;

/// <summary>Finds out how many bytes an update of the asset catalogues would download.</summary>
public sealed class ResLoaderCheckNode : Component
{
    private Action<long>? loadDone;

    public static void Init(Action<long> loadDone)
    {
        var check = new Node(nameof(ResLoaderCheckNode)).Add<ResLoaderCheckNode>();
        check.loadDone = loadDone;
        check.StartCheck();
    }

    private void StartCheck() => StartRoutine(CheckUpdate());

    private IEnumerator CheckUpdate()
    {
        Log.Warning("开始检查");
        var keys = new List<string>();
        long total = 0;
        yield return RemoteAssets.Initialize();

        Log.Warning("检测InitializeAsync");
        var outdated = RemoteAssets.FindOutdated();
        yield return outdated;

        Log.Warning("检测IcheckHandle");
        if (outdated.Result is { Count: > 0 } catalogues)
        {
            var updated = RemoteAssets.Update(catalogues);
            yield return updated;

            foreach (var catalogue in updated.Result ?? [])
            {
                keys.AddRange(catalogue.Entries.Select(entry => entry.Address));
                var size = RemoteAssets.DownloadSize(keys);
                yield return size;

                // The size is that of all keys so far, so adding it up would count bundles twice.
                total = size.Result;
            }
        }

        Log.Warning("总共需要下载的大小：" + total);
        Node.Destroy();
        loadDone?.Invoke(total);
    }
}
