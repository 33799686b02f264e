namespace ROdoz.Game.Town;

// The bubble that appears over a producer once it has made enough.
partial class TownBuildingInfo
{
    /// <summary>Added to the client's estimate, so that the server agrees that there is something to collect.</summary>
    const float SafetySeconds = 3f;
    const float BubbleDelay = 3f;

    public double GetGainSec() => (TownTime.Now - _lastGainDate).TotalSeconds;

    /// <summary>Works out when the bubble is due, and shows or removes it.</summary>
    public void SetGain(int structureID)
    {
        if (_lastGainDate.Year <= 1)
            return;

        var elapsed = (TownTime.Now - _lastGainDate).TotalSeconds;
        var ability = DataManager.instance.GdTownStructureAbilityInfo[structureID];
        if (ability.secPerCount == 0f)
        {
            Log.Error("Error!");
            return;
        }

        _startCollectDateTime = StartCollectDate(_lastGainDate, ability);
        if (HasEnough(elapsed, ability))
            _routine = Run(CreateGoldIcon(BubbleDelay));
        else
            DestroyResource(_structureSeq);
    }

    /// <summary>The earliest time at which the bubble may show: once enough is made, and a little later.</summary>
    internal static DateTime StartCollectDate(DateTime lastGain, GdTownStructureAbility ability) =>
        lastGain.AddSeconds(ability.startCollectResource / ability.secPerCount + SafetySeconds);

    /// <summary>Whether what was made in the time, up to the cap, is more than the bubble waits for.</summary>
    internal static bool HasEnough(double elapsedSeconds, GdTownStructureAbility ability) =>
        Math.Min(Math.Max(elapsedSeconds, 0) * ability.secPerCount, ability.maxResourceCount) > ability.startCollectResource;

    public void DestroyResource(long structureSeq)
    {
        // A bubble on its way would come back after being taken away.
        if (structureSeq == _structureSeq)
        {
            Stop(_routine);
            _routine = null;
        }

        if (!Global.DicTownGold.Remove(structureSeq, out var bubble))
            return;

        bubble.Destroy();
    }

    void UpdateGain()
    {
        // A building that makes nothing has no time for its bubble, and never shows one.
        if (_lastGainDate.Year <= 1 || _startCollectDateTime.Year <= 1 || (_goGold != null && _goGold.Active))
            return;

        if (TownTime.Now >= _startCollectDateTime && _routine == null)
            _routine = Run(CreateGoldIcon(BubbleDelay));
    }

    IEnumerator<Wait> CreateGoldIcon(float delay)
    {
        if (delay != 0f)
            yield return Wait.Seconds(delay);

        var record = Record;
        var type = DataManager.instance.GdTownStructureAbilityInfo[record.structureId].productionResourceType;
        var root = UiRoot.First!.Object;
        var parent = root.Find(OverlayName) ?? root;
        var bubble = parent.Find($"{_structureSeq}");
        if (bubble == null && ROdozResourceManager.Load<SceneObject>(BubbleTemplate) is { } template)
        {
            bubble = _goGold = template.Copy(parent);
            (bubble.Name, bubble.LocalScale) = ($"{_structureSeq}", new(ObjScale));
            Global.DicTownGold[_structureSeq] = bubble;
            bubble.Child("Widget/Sprite_Bubble").OnClick(OnClickGainResource);
        }

        if (bubble == null)
        {
            _routine = null;
            yield break;
        }

        bubble.Require<Panel>().Depth = 1 + Global.DicTownGold.Values.Select(other => other.Require<Panel>().Depth)
            .Append(OverlayDepth).Max();
        bubble.Require<ROdozTownSpeechBubble>("Widget").Set(Object, RoofOffset with { Y = 0f }, 50f, 100f);
        bubble.Require<Sprite>("Widget/Sprite_Bubble/Sprite_Image").Frame = new TownYield(type).Icon;
        if (!bubble.Active)
            bubble.Active = true;
        _routine = null;
    }

    /// <summary>The bubble is named by its building's serial, two levels above the picture that was clicked.</summary>
    void OnClickGainResource(SceneObject go)
    {
        var name = go.Parent?.Parent?.Name ?? "";
        if (!long.TryParse(name, out var structureSeq))
        {
            Log.Error($"parse Error! {name}");
            return;
        }

        ROdozTownMgr.Current?.GainResourceTownStructure(structureSeq);
    }
}
