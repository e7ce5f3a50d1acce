#!/usr/bin/env bash
# Drives every stage headless with the autopilot and lists the stages that do not end parked:
#   scripts/autopilot-all.sh [FIRST [LAST]]   (default 1 300)
# A stage passes when its report ends in phase GP_GAMEEND with no bay left. Runs JOBS stages at a
# time (default 4, at most 6: the machine is shared). Each run gets its own data folder.
set -euo pipefail
cd "$(dirname "$0")/.."
first=${1:-1}
last=${2:-300}
jobs=${JOBS:-4}
(( jobs > 6 )) && jobs=6
frames=${FRAMES:-12000}
out=$(mktemp -d /tmp/quorvel-autopilot-XXXXXX)
dotnet build src/Quorvel.Desktop -c Release -nologo -v quiet >/dev/null
dll=src/Quorvel.Desktop/bin/Release/net10.0/Quorvel.dll

run_one() {
  local n=$1 dir="$out/$1"
  mkdir -p "$dir"
  QUORVEL_ADS=off timeout 600 dotnet "$dll" --headless --data-dir "$dir/data" --stage "$n" --autopilot \
    --frames "$frames" --report "$dir/report.json" >"$dir/log.txt" 2>&1 || true
  python3 - "$n" "$dir/report.json" <<'PY'
import json, sys
n, path = sys.argv[1], sys.argv[2]
try:
    s = json.load(open(path))["stage"]
except Exception as e:
    print(f"{n} FAIL no report ({type(e).__name__})"); sys.exit()
ok = s.get("phase") == "GP_GAMEEND" and s.get("remainMissionCount") == 0 and s.get("remainMissionCountMax", 0) > 0
print(f"{n} {'ok' if ok else 'FAIL'} phase {s.get('phase')} bays left {s.get('remainMissionCount')}"
      f" crashes {s.get('crashCount')} time {s.get('timePlaying')}")
PY
}
export -f run_one
export out frames dll
start=$(date +%s)
seq "$first" "$last" | xargs -P "$jobs" -I{} bash -c 'run_one {}' | tee "$out/summary.txt"
failed=$(grep -c " FAIL" "$out/summary.txt" || true)
echo "autopilot-all: $(( last - first + 1 - failed )) of $(( last - first + 1 )) stages parked in $(( $(date +%s) - start )) s with $jobs jobs; failures:"
grep " FAIL" "$out/summary.txt" | sort -n || true
echo "reports in $out"
[ "$failed" -eq 0 ]
