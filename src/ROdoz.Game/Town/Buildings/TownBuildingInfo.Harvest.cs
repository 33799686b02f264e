namespace ROdoz.Game.Town;

// The bubble that appears over a producer once it has made enough.
partial class TownBuildingInfo
{
    /// <summary>Added to the client's estimate, so that the server agrees that there is something to collect.</summary>
    const float SafetySeconds = 3f;

    DateTime? _startCollectDateTime;
    Routine? _routine;
    SceneObject? _goGold;

    /// <summary>The time of the last collection; none for a building that is not producing.</summary>
    public DateTime? LastGainDate { get; set; }

    public double GetGainSec() => (TownTime.Now - (LastGainDate ?? TownTime.Now)).TotalSeconds;

    /// <summary>Works out when the bubble is due, and shows or removes it.</summary>
    public void SetGain()
    {
        var ability = Ability;
        _startCollectDateTime = ability.secPerCount > 0f
            ? LastGainDate?.AddSeconds(ability.startCollectResource / ability.secPerCount + SafetySeconds)
            : null;

        if (Math.Min(GetGainSec() * ability.secPerCount, ability.maxResourceCount) > ability.startCollectResource)
            ShowBubbleSoon();
        else
            DestroyResource();
    }

    public void DestroyResource()
    {
        Stop(_routine);
        _goGold?.Destroy();
        (_routine, _goGold) = (null, null);
        Global.DicTownGold.Remove(_structureSeq);
    }

    void UpdateGain()
    {
        if (TownTime.Now >= _startCollectDateTime)
            ShowBubbleSoon();
    }

    void ShowBubbleSoon() => _routine ??= Run(CreateGoldIcon(RevealDelay));

    IEnumerator<Wait> CreateGoldIcon(float delay)
    {
        yield return Wait.Seconds(delay);

        _goGold = Overlay.AddChild(Templates.Get(BubbleTemplate));
        _goGold.Name = $"{_structureSeq}";
        _goGold.Require<Panel>().Depth = 1 + Global.DicTownGold.Values.Select(bubble => bubble.Require<Panel>().Depth).Append(OverlayDepth)
            .Max();
        Global.DicTownGold[_structureSeq] = _goGold;

        _goGold.Child("Widget/Sprite_Bubble").OnClick(OnClickGainResource);
        _goGold.Require<ROdozTownSpeechBubble>("Widget").Set(Object, RoofOffset with { Y = 0f }, 50f, 100f);
        _goGold.Require<Sprite>("Widget/Sprite_Bubble/Sprite_Image").Frame = new TownYield(Ability.productionResourceType).Icon;
    }

    void OnClickGainResource() => ROdozTownMgr.Current?.GainResourceTownStructure(_structureSeq);
}
