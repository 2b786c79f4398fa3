/*
 * Compiles a source folder into an output folder; it exits with 2 for wrong arguments, 1 for
 * problems, when nothing is saved, and 0 on success.
 */
using System.Text;
using Lanfan.Content;

Console.OutputEncoding = new UTF8Encoding(encoderShouldEmitUTF8Identifier: false);
if (args is not [var sourceFolder, var outputFolder])
{
    Console.Error.WriteLine("Usage: Lanfan.Content SOURCE_FOLDER OUTPUT_FOLDER");
    return 2;
}

var build = new ContentBuild(sourceFolder);
build.Run(ContentStep.All());
foreach (var problem in build.Problems)
    Console.Error.WriteLine(problem);

if (build.Problems.Count > 0)
    return 1;

build.Save(outputFolder);
return 0;
