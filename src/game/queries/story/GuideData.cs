using cfg;

namespace processData;

/// <summary>Queries of the tutorial's guides and their steps.</summary>
public sealed class GuideData : ProcessData
{
    public static List<Guide> GetGuideList(int batchId) =>
        [.. tables.VxGuide.DataList.Where(guide => guide.Batchid == batchId)];

    public static Guide? GetFirstGuide(int batchId) => GetGuideList(batchId).FirstOrDefault();

    public static Guide? GetLastGuide(int batchId) => GetGuideList(batchId).Find(guide => guide.Lastguide == 1);

    /// <summary>The guide that starts when a story script reaches a state.</summary>
    public static Guide? GetGuideByScriptId(int id, int status) =>
        tables.VxGuide.DataList.FirstOrDefault(guide => guide.Script == id && guide.ScriptStatus == status);

    public static Guide? GetGuide(int id) => tables.VxGuide.GetOrDefault(id);

    public static GuideStep? GetStep(int stepId) => tables.VxGuideStep.GetOrDefault(stepId);
}
