namespace GameFramework.Tests.Storage;

internal static class KeywordTestRun
{
    /// <summary>Runs the keyword table's load routine to its end, as the version module does over frames.</summary>
    public static void Load()
    {
        System.Collections.IEnumerator routine = KeywordEncryption.Init();
        for (int steps = 0; routine.MoveNext(); steps++)
        {
            Assert.True(steps < 10000, "the keyword load never ended");
            Thread.Sleep(1);
        }
    }
}
