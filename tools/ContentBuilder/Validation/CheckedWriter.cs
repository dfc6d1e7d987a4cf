using ContentBuilder.Packaging;

namespace ContentBuilder.Validation;

/// <summary>Writes a package only when it has no problem; otherwise says what is wrong and leaves the output folder as it was.</summary>
public static class CheckedWriter
{
    public static bool TryWrite(ContentPackage package, string outputDirectory, TextWriter errors)
    {
        var problems = ContentValidator.Problems(package);
        if (problems.Count > 0)
        {
            errors.WriteLine($"[Content Builder] Nothing was written: the content has {problems.Count} problems.");
            foreach (var problem in problems)
            {
                errors.WriteLine($"  {problem}");
            }
            return false;
        }
        PackageWriter.Write(package, outputDirectory);
        return true;
    }
}
