namespace CoilVale.Engine.Rendering;

public static class DrawBatching
{
    /// <summary>
    /// Items in a row that share texture, clip and material are one batch: one GPU draw call.
    /// </summary>
    public static int CountBatches(DrawList list)
    {
        int batches = 0;
        foreach (var pass in list.Passes)
        {
            for (int i = pass.Start; i < pass.Start + pass.Count; i++)
            {
                if (i == pass.Start || !BatchMerger.SameBatch(in list[i - 1], in list[i]))
                {
                    batches++;
                }
            }
        }

        return batches;
    }
}
