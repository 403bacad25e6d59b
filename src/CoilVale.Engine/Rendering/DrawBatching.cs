namespace CoilVale.Engine.Rendering;

public static class DrawBatching
{
    /// <summary>Items that share texture and clip in a row are one batch: one GPU draw call.</summary>
    public static int CountBatches(DrawList list)
    {
        int batches = 0;
        foreach (var pass in list.Passes)
        {
            Texture2D? texture = null;
            int clip = int.MinValue;
            for (int i = pass.Start; i < pass.Start + pass.Count; i++)
            {
                ref var item = ref list[i];
                if (item.Texture != texture || item.Clip != clip || i == pass.Start)
                {
                    batches++;
                    texture = item.Texture;
                    clip = item.Clip;
                }
            }
        }

        return batches;
    }
}
