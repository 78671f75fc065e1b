namespace MotorBrawl.ContentGen.Design;

/// <summary>The opponents' random display names, and the word list that player names may not hold.</summary>
public static class Names
{
    /// <summary>Names of the road's enemy cars (a gate whose name is "null" draws one).</summary>
    public static readonly string[] Road =
    {
        "狂飙车神", "钢铁骑士", "废土游侠", "暴走老王", "铁拳阿强", "闪电小子", "黑风大侠", "沙漠之狐",
        "夜行者", "碾压机", "狂野飞车", "铁甲战狼", "烈焰车手", "飓风阿杰", "重锤大叔", "赤焰车王",
        "荒原孤狼", "机械狂人", "碰碰车王", "油门到底", "极速阿飞", "冷面车手", "钢牙", "火花塞",
        "锈铁王", "疯狂螺丝", "老司机", "飞轮少年", "钻头大王", "漂移王子",
    };

    /// <summary>Names of the arena's opponents.</summary>
    public static readonly string[] Arena =
    {
        "竞技之王", "不败战神", "无敌车霸", "荣耀车手", "王者归来", "疾速传说", "钢铁意志", "烈风",
        "战车大师", "天下第一车", "黄金车手", "白银骑士", "青铜勇士", "冠军车队", "擂台霸主", "巅峰车王",
        "破晓", "雷霆车手", "暗夜骑士", "狂暴之心", "龙卷风", "铁血车魂", "战无不胜", "孤胆车神",
        "极限挑战者", "炫酷车神", "风驰电掣", "横冲直撞", "一骑绝尘", "所向披靡",
    };

    /// <summary>Words masked in a typed player name: impersonation of staff, and common insults.</summary>
    public static readonly string[] Sensitive =
    {
        "管理员", "官方", "客服", "系统消息", "GM", "admin", "Admin", "ADMIN", "运营",
        "fuck", "Fuck", "FUCK", "shit", "Shit", "bitch", "傻逼", "煞笔", "操你", "草泥马", "尼玛",
        "妈的", "他妈", "贱人", "混蛋", "王八蛋", "去死", "滚蛋", "废物",
        "外挂", "代练", "刷钻", "赌博", "色情", "毒品",
    };
}
