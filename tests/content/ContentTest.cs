/*
 * Turns sources given as text into content that a test can load. Derived tests call Write and then
 * either Compile, which demands a build without problems and saves it to the host's content
 * folder, or AssertProblem, which demands exactly one problem. Both go through Check, which runs a
 * new build over the whole sources folder on each call.
 */
using Lanfan.Content.Art;
using Lanfan.Content.Views;
using Lanfan.Engine.Tests;

namespace Lanfan.Content.Tests;

/// <summary>Compiles views and art given as text into the content folder of a fresh stage.</summary>
public abstract class ContentTest : StageTest
{
    protected string Sources => Path.Combine(Host.DataFolder, "sources");

    protected void Write(string path, string text)
    {
        var file = new FileInfo(Path.Combine(Sources, path));
        // WriteAllText makes no folders, and a path such as art/a/x.svg may name new ones.
        file.Directory!.Create();
        File.WriteAllText(file.FullName, text);
    }

    protected ContentBuild Check()
    {
        var build = new ContentBuild(Sources);
        build.Run(new ViewStep(), new ArtStep());
        return build;
    }

    protected void Compile()
    {
        var build = Check();
        Assert.Empty(build.Problems);
        build.Save(Host.ContentFolder);
    }

    protected void AssertProblem(string file, int line, string words)
    {
        var problem = Assert.Single(Check().Problems);
        Assert.Contains(words, problem.Message);
        Assert.Equal((file, line), (Path.GetFileName(problem.Place.File), problem.Place.Line));
    }
}
