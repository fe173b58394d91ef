namespace Ropeburn.Platform.Ui;

/// <summary>
/// Hands out rectangles of one atlas page in shelves (rows of similar height) and takes them back, so
/// that labels and small pictures share a texture and the canvas draws them in one command. A freed
/// rectangle is reused by anything that fits it on the same shelf; a shelf that empties starts over.
/// </summary>
public sealed class AtlasAllocator
{
    sealed class Shelf
    {
        public int Y;
        public int Height;
        public int UsedX;
        public int Live;
        public readonly List<(int X, int Width)> Free = new();
    }

    readonly List<Shelf> shelves = new();
    int nextShelfY;

    public AtlasAllocator(int width, int height, int padding = 1)
    {
        Width = width;
        Height = height;
        Padding = padding;
    }

    public int Width { get; }
    public int Height { get; }

    /// <summary>Empty pixels kept around each rectangle, so that filtering never reads a neighbour.</summary>
    public int Padding { get; }

    /// <summary>Finds room for <paramref name="width"/> by <paramref name="height"/> pixels; the rectangle excludes the padding.</summary>
    public bool TryAllocate(int width, int height, out (int X, int Y, int Width, int Height) rect)
    {
        rect = default;
        var w = width + Padding * 2;
        var h = height + Padding * 2;
        if (width <= 0 || height <= 0 || w > Width || h > Height) return false;
        Shelf? best = null;
        var bestSlot = -1;
        foreach (var shelf in shelves)
        {
            // A shelf much taller than the request would waste most of the space it gives.
            if (shelf.Height < h || shelf.Height > h * 2 + 8) continue;
            for (var i = 0; i < shelf.Free.Count; i++)
            {
                if (shelf.Free[i].Width >= w && (best == null || shelf.Height < best.Height))
                {
                    best = shelf;
                    bestSlot = i;
                    break;
                }
            }
            if (Width - shelf.UsedX >= w && (best == null || shelf.Height < best.Height))
            {
                best = shelf;
                bestSlot = -1;
            }
        }
        if (best == null)
        {
            if (nextShelfY + h > Height) return false;
            best = new Shelf { Y = nextShelfY, Height = h };
            shelves.Add(best);
            nextShelfY += h;
        }
        int x;
        if (bestSlot >= 0)
        {
            var slot = best.Free[bestSlot];
            x = slot.X;
            if (slot.Width > w) best.Free[bestSlot] = (slot.X + w, slot.Width - w);
            else best.Free.RemoveAt(bestSlot);
        }
        else
        {
            x = best.UsedX;
            best.UsedX += w;
        }
        best.Live++;
        rect = (x + Padding, best.Y + Padding, width, height);
        return true;
    }

    /// <summary>Gives back a rectangle that <see cref="TryAllocate"/> handed out.</summary>
    public void Free((int X, int Y, int Width, int Height) rect)
    {
        var y = rect.Y - Padding;
        foreach (var shelf in shelves)
        {
            if (shelf.Y != y) continue;
            shelf.Live--;
            if (shelf.Live <= 0)
            {
                shelf.Live = 0;
                shelf.UsedX = 0;
                shelf.Free.Clear();
            }
            else
            {
                shelf.Free.Add((rect.X - Padding, rect.Width + Padding * 2));
            }
            return;
        }
        throw new ArgumentException($"No shelf of this atlas holds a rectangle at y {rect.Y}.", nameof(rect));
    }
}
