/// <summary>
/// Cuts a skeleton into a fossil's parts. With at least as many parts as body chains, every
/// chain gets parts in proportion to its weight, each a run of neighbouring bones of similar
/// weight; with fewer, chains are joined in the skeleton's merge order until the counts meet and
/// each joined group is one part. Parts are numbered in the skeleton's chain order (the skull
/// last) and drawn in the order of their chains, back to front.
/// </summary>
internal static class FossilPartition
{
    public sealed record Group(string Chain, int DrawRank, List<Bone> Bones);

    public static List<Group> Split(Skeleton sk, int count)
    {
        if (count <= 0) throw new ArgumentOutOfRangeException(nameof(count), "A fossil has at least one part.");
        var chains = new List<(string Name, List<Bone> Bones)>();
        foreach (var bone in sk.Bones)
        {
            int i = chains.FindIndex(c => c.Name == bone.Chain);
            if (i < 0) chains.Add((bone.Chain, new List<Bone> { bone }));
            else chains[i].Bones.Add(bone);
        }
        if (sk.Bones.Count < count)
            throw new InvalidOperationException($"A skeleton of {sk.Bones.Count} bones cannot give {count} parts.");

        var groups = new List<Group>();
        if (count < chains.Count)
        {
            // Join chains until as many remain as there are parts; the chain joined into keeps its name.
            var merged = chains.Select(c => (c.Name, Bones: new List<Bone>(c.Bones))).ToList();
            foreach (var (from, into) in sk.MergeOrder)
            {
                if (merged.Count <= count) break;
                int f = merged.FindIndex(c => c.Name == from), t = merged.FindIndex(c => c.Name == into);
                if (f < 0 || t < 0 || f == t) continue;
                merged[t].Bones.AddRange(merged[f].Bones);
                merged.RemoveAt(f);
            }
            while (merged.Count > count)
            {
                // Whatever the order left: the lightest chain joins its neighbour in the list.
                int light = merged.Select((c, i) => (W: c.Bones.Sum(b => b.Weight), I: i)).OrderBy(x => x.W).First().I;
                int into = light == 0 ? 1 : light - 1;
                merged[into].Bones.AddRange(merged[light].Bones);
                merged.RemoveAt(light);
            }
            foreach (var (name, bones) in merged) groups.Add(new Group(name, RankOf(name, bones), bones));
        }
        else
        {
            var shares = Shares(chains.Select(c => (c.Bones.Sum(b => b.Weight), c.Bones.Count)).ToList(), count);
            for (int i = 0; i < chains.Count; i++)
                foreach (var run in Runs(chains[i].Bones, shares[i]))
                    groups.Add(new Group(chains[i].Name, RankOf(chains[i].Name, run), run));
        }

        int Order(string chain)
        {
            int i = sk.IdOrder.IndexOf(chain);
            return i < 0 ? -1 : i;
        }
        // Stable: runs of one chain keep their order along it.
        return groups.Select((g, i) => (g, i)).OrderBy(x => Order(x.g.Chain)).ThenBy(x => x.i).Select(x => x.g).ToList();
    }

    static int RankOf(string chain, List<Bone> bones) => bones.FirstOrDefault(b => b.Chain == chain)?.DrawRank ?? bones[0].DrawRank;

    // Parts per chain: one each, the rest by largest remainder of weight, never more than a chain's bones.
    static int[] Shares(List<(float Weight, int Bones)> chains, int count)
    {
        var shares = chains.Select(_ => 1).ToArray();
        int left = count - chains.Count;
        float total = chains.Sum(c => c.Weight);
        while (left > 0)
        {
            int best = -1;
            float bestNeed = float.MinValue;
            for (int i = 0; i < chains.Count; i++)
            {
                if (shares[i] >= chains[i].Bones) continue;
                float need = chains[i].Weight / total * count - shares[i];
                if (need > bestNeed)
                {
                    bestNeed = need;
                    best = i;
                }
            }
            if (best < 0) throw new InvalidOperationException("Not enough bones for the parts asked.");
            shares[best]++;
            left--;
        }
        return shares;
    }

    // Neighbouring bones in runs of about equal weight.
    static List<List<Bone>> Runs(List<Bone> bones, int k)
    {
        var runs = new List<List<Bone>>();
        float total = bones.Sum(b => b.Weight), acc = 0f;
        var current = new List<Bone>();
        for (int i = 0; i < bones.Count; i++)
        {
            current.Add(bones[i]);
            acc += bones[i].Weight;
            int remainingBones = bones.Count - i - 1, remainingRuns = k - runs.Count - 1;
            bool cut = acc >= total * (runs.Count + 1) / k - bones[i].Weight * 0.5f || remainingBones == remainingRuns;
            if (cut && remainingRuns > 0 && remainingBones >= remainingRuns)
            {
                runs.Add(current);
                current = new List<Bone>();
            }
        }
        runs.Add(current);
        return runs;
    }
}
