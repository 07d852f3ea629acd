using System.Reflection;
using Battle.Data;
using Battle.Marker;
using Data.Master;
using ProtoBuf.Meta;

namespace Data;

/// <summary>
/// Teaches the master-data cache serializer every type the cache files hold: the master record classes with their
/// numbered fields, the nested requirement record, the two battle enumerations (stored as their integer values,
/// unknown values included) and the update log's entries. Lists of these types need no registration of their own.
/// The cache has a serializer model of its own, so nothing else that uses the serializer can change its layout.
/// </summary>
public static class MasterFormatterRegistration
{
    /// <summary>The master record classes, each stored in a cache file of its own name.</summary>
    internal static readonly IReadOnlyList<Type> RecordTypes =
    [
        typeof(AIMaster), typeof(AttackTimingAIMaster), typeof(BattleActionTextMaster), typeof(BattleSettingMaster),
        typeof(BuffTimingAIMaster), typeof(ChapterMaster), typeof(CharacterBattleVoiceMaster),
        typeof(CharacterCostumeMaster), typeof(CharacterExpPatternMaster), typeof(CharacterInfoMaster),
        typeof(CharacterRadarChartMaster), typeof(CharacterStatusMaster), typeof(CounterFinishMotionMaster),
        typeof(CounterMotionMaster), typeof(DressupSkinMaster), typeof(FinishMotionMaster),
        typeof(FinishMotionParamsMaster), typeof(ItemMaster), typeof(LoseTipsControlMaster), typeof(LoseTipsMaster),
        typeof(MarkerAIMaster), typeof(MarkerDataMaster), typeof(MarkerTableMaster), typeof(MotionMaster),
        typeof(MotionRankMaster), typeof(RankingRewardMaster), typeof(RushMotionMaster), typeof(SettingMaster),
        typeof(SkillAbnormalStateMaster), typeof(SkillBaseMaster), typeof(SkillExpPatternMaster),
        typeof(SkillLogicMaster), typeof(SkillMotionMaster), typeof(SkillParamsMaster), typeof(SkillRarityMaster),
        typeof(SkillWordsMaster), typeof(StageBackgroundMaster), typeof(StageMaster), typeof(TipsMaster),
        typeof(TutorialPartsMaster), typeof(TutorialTalkMaster), typeof(UserRankMaster),
    ];

    private static readonly object gate = new();
    private static bool registered;

    /// <summary>The serializer model of the cache files; complete once <see cref="Register"/> has run.</summary>
    internal static RuntimeTypeModel Model { get; } = CreateModel();

    /// <summary>Registers the cache's types once per process; later calls do nothing.</summary>
    public static void Register()
    {
        lock (gate)
        {
            if (registered)
            {
                return;
            }
            registered = true;

            Model.Add(typeof(MotionType), applyDefaultBehaviour: true);
            Model.Add(typeof(MarkerType), applyDefaultBehaviour: true);
            foreach (var type in RecordTypes)
            {
                AddRecord(type);
            }
            AddRecord(typeof(CharacterExpPatternMaster.RequirementItem));
            AddRecord(typeof(UpdateLogEntry));
        }
    }

    /// <summary>
    /// Builds the cache's serializer ahead of its first use: registers the types, then writes and reads one record of
    /// each type the files hold, so the serializer makes and compiles its code for every type now instead of on each
    /// table's first load (several milliseconds a table, a third of a second for the first warm start). Safe to run on
    /// a worker thread while the cache is in use; later calls find everything built.
    /// </summary>
    public static void Prepare()
    {
        Register();
        var roundTrip = typeof(MasterFormatterRegistration).GetMethod(nameof(RoundTrip), BindingFlags.NonPublic | BindingFlags.Static)!;
        foreach (var type in RecordTypes.Append(typeof(UpdateLogEntry)))
        {
            roundTrip.MakeGenericMethod(type).Invoke(null, null);
        }
    }

    /// <summary>Runs <see cref="Prepare"/> on a worker thread; a failure is logged, and meets the loader again on first use.</summary>
    public static Task PrepareInBackground() => Task.Run(() =>
    {
        try
        {
            Prepare();
        }
        catch (Exception error)
        {
            Engine.Log.Warning($"[MasterDataManager] The cache serializer could not be built ahead: {error}");
        }
    });

    private static void RoundTrip<T>()
        where T : class
    {
        var kind = typeof(T).Name;
        var file = CacheFileFormat.Write(kind, TableVersion.None, [Activator.CreateInstance<T>()]);
        using var stream = new MemoryStream(file, writable: false);
        CacheFileFormat.Read<T>(kind, TableVersion.None, stream);
    }

    /// <summary>
    /// The persisted properties of a record class: its own public read-write properties in declaration order.
    /// The key properties are computed and read-only, so they are left out.
    /// </summary>
    private static IEnumerable<PropertyInfo> PersistedProperties(Type type) =>
        type.GetProperties(BindingFlags.Public | BindingFlags.Instance | BindingFlags.DeclaredOnly)
            .Where(property => property.GetMethod?.IsPublic == true && property.SetMethod?.IsPublic == true)
            .OrderBy(property => property.MetadataToken);

    private static RuntimeTypeModel CreateModel()
    {
        var model = RuntimeTypeModel.Create("MasterDataCache");
        model.AutoAddMissingTypes = false;
        // Every value is written, zeros included, so a field whose constructor sets another value reads back as written.
        model.UseImplicitZeroDefaults = false;
        return model;
    }

    /// <summary>Adds a record class whose properties are numbered 0, 1, 2 … in declaration order; the file stores number n as field n + 1.</summary>
    private static void AddRecord(Type type)
    {
        var meta = Model.Add(type, applyDefaultBehaviour: false);
        var fieldNumber = 1;
        foreach (var property in PersistedProperties(type))
        {
            meta.Add(fieldNumber++, property.Name);
        }
    }
}
