# Shared by the windowed frame scripts: checks, a writable copy of the reference harness, Release builds,
# and the figure helpers. Expects `root`, `shared` and `size` set by the caller; sets `work`, `baseline`, `game`.
[ -d "$shared/bench/baseline" ] || { echo "no reference harness at $shared/bench/baseline (set SHARED)" >&2; exit 2; }
command -v xvfb-run >/dev/null || { echo "xvfb-run is not installed (apt-get install xvfb xauth)" >&2; exit 2; }

work=$(mktemp -d)
trap 'rm -rf "$work"' EXIT
cp -r "$shared/bench/baseline" "$work/baseline"
chmod -R u+w "$work/baseline"
dotnet build -c Release "$work/baseline" -v quiet -nologo >/dev/null
dotnet build -c Release "$root/src/Breakaway.App" -v quiet -nologo >/dev/null
baseline="$work/baseline/bin/Release/net10.0/Baseline"
game="$root/src/Breakaway.App/bin/Release/net10.0/Breakaway"

figure() { awk -v k="$1" '$1 == k":" { print $2 }' "$2"; }
median() { sort -g | awk '{ v[NR] = $1 } END { print (NR % 2) ? v[(NR + 1) / 2] : (v[NR / 2] + v[NR / 2 + 1]) / 2 }'; }

# The median over the runs of one figure in files "$work/<prefix>.<run>".
median_of() { for i in $(seq 1 "$runs"); do figure "$1" "$work/$2.$i"; done | median; }
