using System.Reflection;

namespace Longshot.Bench;

/// <summary>Runs a bench class of this program by name (a static Run(TextWriter)), when there is one.</summary>
public static class OtherBench
{
    public static void RunIfPresent(string className, TextWriter output)
    {
        var type = Array.Find(typeof(OtherBench).Assembly.GetTypes(), t => t.Name == className);
        var run = type?.GetMethod("Run", BindingFlags.Public | BindingFlags.Static, new[] { typeof(TextWriter) });
        if (run == null)
        {
            output.WriteLine($"{className}: not in this build yet");
            return;
        }
        output.WriteLine();
        run.Invoke(null, new object[] { output });
    }
}
